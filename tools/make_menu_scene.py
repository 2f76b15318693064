#!/usr/bin/env python3
"""Writes the Menu scene (assets/scenes/Menu.json): one card per dish and dress-up scene, eight to
a page of the page-flip book, the page arrows, the home button and the settings panel.

A card is live when its dish's first scene is in assets/scenes/registry.json: registering a new
dish's scenes and running this again opens its card. Live cards come first, so the first page a
child sees has one to press; a dish still to come shows an hourglass on a faded card and only
wobbles with a soft sound when pressed.

    python3 tools/make_menu_scene.py
"""
import scenekit as sk

# Card name, the dish's first scenes (the first of them that is registered opens), card colour, picture.
DISHES = [
    ("PizzaCard", ["Pizza", "PizzaToppings"], "red", "pizza"),
    ("PrawnFryCard", ["PrawnFry"], "orange", "fried_shrimp"),
    ("BaconCutCard", ["BaconCut"], "red", "bacon"),
    ("PotatoCutCard", ["PotatoCut"], "yellow", "fries"),
    ("GnocchiPeelCard", ["GnocchiPeel"], "green", "potato"),
    ("GobiMixCard", ["GobiMix"], "teal", "broccoli"),
    ("PaneerMixCard", ["PaneerMix"], "purple", "cheese"),
    ("PancakeMixCard", ["PancakeMix"], "pink", "pancakes"),
    ("WaffleMixCard", ["WaffleMix"], "yellow", "waffle"),
    ("CakeMixCard", ["CakeMix"], "pink", "birthday_cake"),
    ("SeekhMixCard", ["SeekhMix"], "red", "oden_skewer"),
    ("SpicyMasalaStep1Card", ["SpicyMasalaStep1"], "orange", "curry_rice"),
    ("GarlicMushroomCard", ["GarlicMushroom"], "green", "mushroom"),
    ("VegRollCard", ["VegRoll"], "teal", "burrito"),
    ("ChickenSoupStep1Card", ["ChickenSoupStep1"], "blue", "pot_of_food"),
    ("FishFryCard", ["FishFry"], "blue", "fish"),
    ("BurgerCard", ["Burger"], "orange", "hamburger"),
    ("JuiceCard", ["Juice"], "green", "cup_with_straw"),
    ("DressCard", ["Dress"], "purple", "cook_woman"),
    ("DressClassicCard", ["DressClassic"], "yellow", "cook_man"),
    ("HairSalonCard", ["HairSalon"], "blue", "barber_pole"),
]
COLUMNS = [-5.25, -1.75, 1.75, 5.25]
ROWS = [1.6, -2.4]
PER_PAGE = len(COLUMNS) * len(ROWS)
FADED_CARD = "#FFFFFFB3"
FADED_PICTURE = "#FFFFFF80"


def live_card(name, scene, colour, picture, pos):
    on_click = [sk.CLICK, sk.listener("switch", "LoadLevelWithLoadingScreenAndAd", scene)]
    return sk.button(name, f"ui/card_{colour}", 320, 368, pos, on_click,
                     children=[sk.picture("Picture", picture, 230, 230, (0, 0.1))])


def coming_card(name, colour, picture, pos):
    card_id = name[0].lower() + name[1:]
    return sk.node(name, pos, id=card_id, components=[
        sk.rect(320, 368), sk.image(f"ui/card_{colour}", color=FADED_CARD),
        sk.comp("Button", OnClick=[sk.listener("settingsPanel", "JumpSnd"), sk.listener(card_id, "Wobble")]),
        sk.comp("PressWobble")],
        children=[sk.picture("Picture", picture, 230, 230, (0, 0.1), color=FADED_PICTURE),
                  sk.picture("ComingSoon", "hourglass", 120, 120, (1.05, 1.3))])


def cards():
    registered = set(sk.registered_scenes())
    dishes = [(name, next((s for s in scenes if s in registered), None), colour, picture)
              for name, scenes, colour, picture in DISHES]
    dishes.sort(key=lambda dish: dish[1] is None)  # live first, each group in table order
    slots = [(x, y) for y in ROWS for x in COLUMNS]
    return [live_card(name, scene, colour, picture, slots[i % PER_PAGE]) if scene else
            coming_card(name, colour, picture, slots[i % PER_PAGE])
            for i, (name, scene, colour, picture) in enumerate(dishes)]


def book():
    all_cards = cards()
    pages = [sk.node(f"Page{p}", id=f"page{p}", children=all_cards[p * PER_PAGE:(p + 1) * PER_PAGE])
             for p in range((len(all_cards) + PER_PAGE - 1) // PER_PAGE)]
    return sk.node("Dishes", id="book", children=pages, components=[
        sk.rect(1440, 1000), sk.image("ui/pixel", color="#FFFFFF00"),
        sk.comp("PageFlipBook", Pages=[sk.ref(f"page{p}") for p in range(len(pages))])])


def scene():
    return sk.scene([
        sk.node("Main Camera", components=[sk.comp("Camera")]),
        sk.picture("Background", "backgrounds/menu", 1920, 1080),
        sk.node("SceneSwitch", id="switch", components=[sk.comp("SwitchScene")]),
        book(),
        sk.button("PrevPageButton", "ui/button_arrow_left", 160, 168, (-8.2, -0.4), [sk.CLICK, sk.listener("book", "FlipPrevious")]),
        sk.button("NextPageButton", "ui/button_arrow_right", 160, 168, (8.2, -0.4), [sk.CLICK, sk.listener("book", "FlipNext")]),
        sk.button("HomeButton", "ui/button_home", 200, 210, (8.2, 3.9),
                  [sk.CLICK, sk.listener("switch", "LoadLevelWithLoadingScreen", "Home")]),
        sk.prefab("Toolkit/SettingsPanel", id="settingsPanel"),
    ])


if __name__ == "__main__":
    sk.write("scenes/Menu.json", scene(),
             "One card per dish and dress-up scene, eight to a page; dishes still to come show an hourglass "
             "(not a lock: locks offer a video) and only wobble with a soft sound when pressed; settings top-left.\n"
             "A card opens once its dish's first scene is registered; the dishes that can be played come first, "
             "so the first page a child sees has one to press.")
