#!/usr/bin/env python3
"""Writes the chicken soup: "ChickenSoupStep1" (water, chicken and onion into the pot, then it boils
under the bar), "ChickenSoupStep2" (carrot, peas and corn, then the ladle stirs them in),
"ChickenSoupStep3" (salt, pepper and herbs, then it simmers under the bar) and "ChickenSoupDecore"
(the soup served in a bowl and topped). Each ingredient asked for has its caption: its picture and
its word, large, at the top.

    python3 tools/scenes/make_chicken_soup.py

Positions are world units (1 = 100 design pixels, origin at the centre, y up); sizes design pixels.
"""
from dish_parts import animator, decoration_scene, drag_item, with_components
import scenekit as sk

POT_POS = (0, -1.0)
POT_SCALE = 1.0
TABLE = [(-6.0, -3.0), (-3.6, -3.2), (3.8, -3.2), (6.1, -3.0)]

# Each step: its items as (word, table picture, size, what it leaves in the pot, seconds, stirs);
# what the pot already holds; whether it ends under the bar and with what; the next scene.
STEPS = [
    ("ChickenSoupStep1", [("Water", "kitchen/measuring_jug", (200, 240), "soup/pot_water", 2, False),
                          ("Chicken", "chicken_leg", (210, 210), "soup/pot_chicken", 2, False),
                          ("Onion", "onion", (200, 200), "soup/pot_onion", 2, False)],
     [], "soup/pot_broth", "ChickenSoupStep2"),
    ("ChickenSoupStep2", [("Carrot", "carrot", (210, 210), "soup/pot_carrot", 2, False),
                          ("Peas", "pea_pod", (210, 210), "soup/pot_peas", 2, False),
                          ("Corn", "corn", (210, 210), "soup/pot_corn", 2, False),
                          ("Stir", "kitchen/ladle", (160, 260), "soup/pot_soup", 3, True)],
     ["soup/pot_broth", "soup/pot_chicken"], None, "ChickenSoupStep3"),
    ("ChickenSoupStep3", [("Salt", "salt_shaker", (200, 200), "soup/pot_salt", 2, False),
                          ("Pepper", "kitchen/spice_jar_red", (180, 220), "soup/pot_pepper", 2, False),
                          ("Herbs", "herb", (210, 210), "soup/pot_herbs", 2, False)],
     ["soup/pot_soup", "soup/pot_chicken"], "soup/pot_finished", "ChickenSoupDecore"),
]


def caption(i, word, sprite):
    """The caption of item i: its picture and its word in a bubble at the top, hidden until it is asked for."""
    return sk.node(f"Caption{i}", (0, 3.55), [sk.rect(720, 210), sk.image("ui/caption_bubble", False)], id=f"caption{i}", active=False, children=[
        sk.picture("Picture", sprite, 150, 150, (-2.2, 0.05)),
        sk.node("Word", (0.7, 0.05), [sk.rect(440, 130), sk.comp("TextLabel", Text=word, Font="Quicksand-Bold", FontSize=84, Color="#5A3A1E")])])


def pour(i, sprite, w, h, stirs):
    """What shows while item i goes in: the item tipped over the pot, or the ladle stirring in it."""
    if stirs:
        return sk.node(f"Pour{i}", (POT_POS[0] + 0.6, POT_POS[1] + 1.7), id=f"pour{i}", active=False, children=[
            sk.node("Ladle", components=[sk.rect(w * 1.2, h * 1.2), sk.image(sprite, False), animator("StepJiggle")], rotation=-30)])
    return sk.node(f"Pour{i}", (POT_POS[0] - 0.3, POT_POS[1] + 2.7), id=f"pour{i}", active=False, children=[
        sk.node("Held", components=[sk.rect(w, h), sk.image(sprite, False), animator("StepPour")], rotation=120)])


def soup_step(level, items, already, finished, go_on):
    n = len(items)
    held = [(f"Held{k}", s, None, True) for k, s in enumerate(already)]
    contents = [(f"Content{i}", item[3], f"content{i}", False) for i, item in enumerate(items)]
    extra = [("Finished", finished, "finished", False)] if finished else [("Finished", "soup/pot_soup", "finished", False)]
    pot = sk.node("Pot", POT_POS, [sk.rect(520, 470)], id="pot", scale=POT_SCALE, children=[
        sk.node(name, components=[sk.rect(520, 470), sk.image(s, False)], id=i, active=a)
        for name, s, i, a in [("Back", "kitchen/pot_back", None, True)] + held + contents + extra + [("Front", "kitchen/pot_front", None, True)]])
    bubbles = sk.node("Bubbles", (POT_POS[0], POT_POS[1] + 2.4), [sk.rect(300, 300), sk.image("kitchen/steam_bubbles", False, "#FFFFFFC0"),
                                                                  animator("StepHop")], id="bubbles", active=False)
    table = [drag_item(str(i), sprite, w, h, TABLE[i], id=f"item{i}") for i, (_, sprite, (w, h), *_r) in enumerate(items)]
    pours = [pour(i, sprite, w, h, stirs) for i, (_, sprite, (w, h), _c, _t, stirs) in enumerate(items)]
    captions = [caption(i, word, sprite) for i, (word, sprite, *_r) in enumerate(items)]
    step = sk.node("Soup", id="step", components=[sk.comp(
        "NewMixingManager", HandAnim=sk.ref("hand"), ParentObj=sk.ref("dragLayer"), BowlHit=sk.ref("pot"), NextBtn=sk.ref("arrow"),
        Loader=sk.ref("loader"), LoaderBar=sk.ref("bar"), FinalOutPut=sk.ref("finished"), Mixpart=sk.ref("bubbles"),
        **({"LoaderPart": sk.ref("bubbles")} if finished else {}),
        TableItems=[sk.ref(f"item{i}") for i in range(n)], MainContent=[sk.ref(f"content{i}") for i in range(n)],
        CurrAnim=[sk.ref(f"pour{i}") for i in range(n)],
        MixInc=[sk.ref("finished") if item[5] else None for item in items], textArr=[sk.ref(f"caption{i}") for i in range(n)],
        AnimTime=[item[4] for item in items], MixVal=[1 if item[5] else 0 for item in items],
        LoaderArr=[0] * (n - 1) + [1 if finished else 0], LevelName=level,
        OnComplete=[] if finished else [sk.listener("arrow", "Show")])])
    objects = [pot, bubbles, *pours, *table, *captions, sk.loader_bar((0, 2.3)), step]
    doc = sk.step_scene("backgrounds/kitchen_mint", objects, go_on=go_on)
    return doc if finished else with_components(doc, "arrow", sk.comp("ShowHide"))


SOUP_DECOR = [
    ("green", "herb", [(g, f"soup/garnish_{g}") for g in ("herb", "chili_pepper", "onion", "garlic", "lemon")]),
    ("orange", "soup/croutons", [("soup/croutons", "soup/crunch_croutons")] + [(c, f"soup/crunch_{c}") for c in ("bread", "corn", "cheese", "egg")]),
    ("blue", "soup/jar_cream", [(f"soup/jar_{s}", f"soup/swirl_{s}") for s in ("cream", "pepper", "chili", "pesto", "butter")]),
]


def main():
    for level, items, already, finished, go_on in STEPS:
        words = ", ".join(item[0].lower() for item in items)
        ending = "it cooks under the bar" if finished else "the ladle stirs them in"
        sk.write(f"scenes/{level}.json", soup_step(level, items, already, finished, go_on),
                 f"Chicken soup {level[-1]}: {words} into the pot one by one, each with its caption; {ending}, "
                 f"then the arrow leads to {go_on}.")
    # The swirl lies on the soup, the crunchy things on the swirl, the garnish on top.
    sk.write("scenes/ChickenSoupDecore.json",
             decoration_scene("soup/bowl_soup", (480, 360), (0, -2.4), 1.2, SOUP_DECOR, "ChickenSoupDecore", slot_order=[2, 1, 0]),
             "Chicken soup 4: garnish, something crunchy and a swirl on the bowl of soup, two of each locked behind a "
             "rewarded video; the arrow ends the dish with the finish celebration.")
    return 0


if __name__ == "__main__":
    raise SystemExit(main())
