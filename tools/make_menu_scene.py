#!/usr/bin/env python3
"""Writes the Menu scene (assets/scenes/Menu.json): one card per dish and dress-up scene, eight to
a page of the page-flip book, the page arrows and dots, the home button and the settings panel. The
cards that can be played breathe, each a little after the one before, to invite a press.

A card is live when its dish's first scene is in assets/scenes/registry.json: registering a new
dish's scenes and running this again opens its card. Live cards come first, so the first page a
child sees has one to press; a dish still to come shows an hourglass on a faded card and only
wobbles with a soft sound when pressed.

    python3 tools/make_menu_scene.py
"""
import os
import struct

import scenekit as sk

# Card name, the dish's first scenes (the first of them that is registered opens), card colour, picture.
DISHES = [
    ("PizzaCard", ["Pizza", "PizzaToppings"], "red", "pizza"),
    ("PrawnFryCard", ["PrawnFry"], "orange", "fried_shrimp"),
    ("BaconCutCard", ["BaconCut"], "red", "bacon"),
    ("PotatoCutCard", ["PotatoCut"], "yellow", "fries"),
    ("GnocchiPeelCard", ["GnocchiPeel"], "green", "potato"),
    ("GobiMixCard", ["GobiMix"], "teal", "food/cauliflower"),
    ("PaneerMixCard", ["PaneerMix"], "purple", "cheese"),
    ("PancakeMixCard", ["PancakeMix"], "pink", "pancakes"),
    ("WaffleMixCard", ["WaffleMix"], "yellow", "waffle"),
    ("CakeMixCard", ["CakeMix"], "pink", "birthday_cake"),
    ("SeekhMixCard", ["SeekhMix"], "red", "food/seekh_kabab_grilled"),
    ("SpicyMasalaStep1Card", ["SpicyMasalaStep1"], "orange", "curry_rice"),
    ("GarlicMushroomCard", ["GarlicMushroom"], "green", "food/mushroom_half"),
    ("VegRollCard", ["VegRoll"], "teal", "burrito"),
    ("ChickenSoupStep1Card", ["ChickenSoupStep1"], "blue", "pot_of_food"),
    ("FishFryCard", ["FishFry"], "blue", "fish"),
    ("BurgerCard", ["Burger"], "orange", "hamburger"),
    ("JuiceCard", ["Juice"], "green", "cup_with_straw"),
    ("DressCard", ["Dress"], "purple", "cook_woman"),
    ("DressClassicCard", ["DressClassic"], "yellow", "cook_man"),
    ("HairSalonCard", ["HairSalon"], "blue", "barber_pole"),
]
COLUMN_GAP = 3.5
ROWS = [1.15, -2.6]
PER_ROW = 4
PER_PAGE = PER_ROW * len(ROWS)
DOTS_Y = -4.7
FADED_CARD = "#FFFFFFB3"
FADED_PICTURE = "#FFFFFF80"


def fitted(sprite, box=215):
    """The size that fits the picture into the card's window without stretching it."""
    with open(os.path.join(sk.ASSETS, "sprites", sprite + ".png"), "rb") as png:
        width, height = struct.unpack(">II", png.read(24)[16:24])
    scale = box / max(width, height)
    return round(width * scale), round(height * scale)


def live_card(name, scene, colour, picture, pos, index):
    on_click = [sk.CLICK, sk.listener("switch", "LoadLevelWithLoadingScreenAndAd", scene)]
    return sk.button(name, f"ui/card_{colour}", 300, 345, pos, on_click, components=[sk.comp("Breathe", Phase=round(0.9 * index, 2))],
                     children=[sk.picture("Picture", picture, *fitted(picture), (0, 0.1))])


def coming_card(name, colour, picture, pos):
    card_id = name[0].lower() + name[1:]
    return sk.node(name, pos, id=card_id, components=[
        sk.rect(300, 345), sk.image(f"ui/card_{colour}", color=FADED_CARD),
        sk.comp("Button", OnClick=[sk.listener("settingsPanel", "JumpSnd"), sk.listener(card_id, "Wobble")]),
        sk.comp("PressWobble")],
        children=[sk.picture("Picture", picture, *fitted(picture), (0, 0.1), color=FADED_PICTURE),
                  sk.picture("ComingSoon", "hourglass", 72, 72, (0.97, -1.27))])


def page_slots(count):
    """Places for `count` cards on one page: the top row takes the odd one, each row centred."""
    top = (count + 1) // 2
    rows = [top, count - top]
    return [((i - (n - 1) / 2) * COLUMN_GAP, y) for n, y in zip(rows, ROWS) for i in range(n)]


def page_sizes(count):
    """The cards per page: as few pages as eight a page allows, the cards shared out evenly, so the last page is never half empty."""
    pages = max(1, -(-count // PER_PAGE))
    return [count // pages + (1 if p < count % pages else 0) for p in range(pages)]


def pages_of_cards():
    registered = set(sk.registered_scenes())
    dishes = [(name, next((s for s in scenes if s in registered), None), colour, picture)
              for name, scenes, colour, picture in DISHES]
    dishes.sort(key=lambda dish: dish[1] is None)  # live first, each group in table order
    pages, start = [], 0
    for size in page_sizes(len(dishes)):
        slots = page_slots(size)
        pages.append([live_card(name, scene, colour, picture, slots[i], start + i) if scene else coming_card(name, colour, picture, slots[i])
                      for i, (name, scene, colour, picture) in enumerate(dishes[start:start + size])])
        start += size
    return pages


def page_dots(count):
    return sk.node("PageDots", (0, DOTS_Y), children=[
        sk.node(f"Dot{p}", ((p - (count - 1) / 2) * 0.7, 0), id=f"dot{p}", components=[sk.rect(44, 44), sk.image("ui/circle_white", False)])
        for p in range(count)])


def book(card_pages):
    pages = [sk.node(f"Page{p}", id=f"page{p}", children=cards) for p, cards in enumerate(card_pages)]
    return sk.node("Dishes", id="book", children=pages, components=[
        sk.rect(1440, 1000), sk.image("ui/pixel", color="#FFFFFF00"),
        sk.comp("PageFlipBook", Pages=[sk.ref(f"page{p}") for p in range(len(pages))],
                OnFlip=[sk.listener("pager", "onFlip")])])


def scene():
    card_pages = pages_of_cards()
    pager = sk.comp("PageIndicator", Book=sk.comp_ref("book", "PageFlipBook"), PrevBtn=sk.ref("prev"), NextBtn=sk.ref("next"),
                    Dots=[sk.comp_ref(f"dot{p}", "Image") for p in range(len(card_pages))])
    return sk.scene([
        sk.node("Main Camera", components=[sk.comp("Camera")]),
        sk.picture("Background", "backgrounds/menu", 1920, 1080),
        sk.node("SceneSwitch", id="switch", components=[sk.comp("SwitchScene")]),
        book(card_pages),
        sk.button("PrevPageButton", "ui/button_arrow_left", 160, 168, (-8.2, -0.4), [sk.CLICK, sk.listener("book", "FlipPrevious")], id="prev"),
        sk.button("NextPageButton", "ui/button_arrow_right", 160, 168, (8.2, -0.4), [sk.CLICK, sk.listener("book", "FlipNext")], id="next"),
        page_dots(len(card_pages)),
        sk.node("PageIndicator", id="pager", components=[pager]),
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
