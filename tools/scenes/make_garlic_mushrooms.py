#!/usr/bin/env python3
"""Writes the garlic mushrooms: "GarlicMushroom" (the spatula into the pan stirs the mushrooms golden
under the bar, goes back to its place, and the garlic butter is poured over) and
"GarlicMushroomDecore" once its decoration step is there.

    python3 tools/scenes/make_garlic_mushrooms.py

Positions are world units (1 = 100 design pixels, origin at the centre, y up); sizes design pixels.
The table's top edge lies at y = -1.1 in the kitchen backgrounds.
"""
from dish_parts import decoration_scene, drag_item, with_components
from hob_parts import PAN_INSIDE, bowl_item, held_pour, layer, pan, steam, stove
import scenekit as sk

SPATULA_REST = (-6.6, -2.7)


def garlic_mushroom():
    contents = [layer("Oil", "kitchen/pan_fill_oil", active=True), layer("Raw", "mushrooms/pan_raw", active=True),
                layer("Fried", "mushrooms/pan_fried", id="fried"), layer("GarlicButter", "mushrooms/pan_garlic_butter", id="garlicButter")]
    # The spatula on its rest, and the same spatula once it stirs in the pan: it is taken back from there.
    rest = drag_item("0", "kitchen/spatula", 180, 240, SPATULA_REST, id="spatula")
    stirring = drag_item("1", "kitchen/spatula", 180, 240, (PAN_INSIDE[0] + 0.2, PAN_INSIDE[1] + 0.3), id="stirring", active=False, rotation=-35)
    butter = bowl_item("2", "mushrooms/bowl_garlic_butter", (5.4, -3.3), id="butter", width=250)
    pour = held_pour("ButterPour", "mushrooms/bowl_garlic_butter", 300, 215, "butterPour", "mushrooms/stream_butter", rotation=-60)
    step = sk.node("GarlicMushrooms", id="step", components=[sk.comp(
        "GarlicMushRoom", HandAnim=sk.ref("hand"), ParentObj=sk.ref("dragLayer"), BowlHit=sk.ref("panHit"), Loader=sk.ref("loader"),
        LoaderBar=sk.ref("bar"), TableItems=[sk.ref("spatula"), sk.ref("stirring"), sk.ref("butter")],
        MainContent=[sk.ref("stirring"), sk.ref("fried"), sk.ref("garlicButter")], CurrAnim=[None, None, sk.ref("butterPour")],
        OnComplete=[sk.listener("settingsPanel", "RevealSnd"), sk.listener("arrow", "Show")])])
    objects = [stove(lit=True), *pan(contents), steam("sizzle", active=True), stirring, pour, rest, butter, sk.loader_bar((0, 3.9)), step]
    return with_components(sk.step_scene("backgrounds/kitchen_mint", objects, go_on="GarlicMushroomDecore"), "arrow", sk.comp("ShowHide"))


DECOR = [
    ("green", "mushrooms/pick_herb", [(f"mushrooms/pick_{g}", f"mushrooms/garnish_{g}") for g in ("herb", "chili_pepper", "garlic", "lemon", "cheese")]),
    ("yellow", "bread", [(f"mushrooms/pick_{s}", f"mushrooms/side_{s}") for s in ("bread", "tomato", "egg", "avocado", "tomato_slices")]),
    ("red", "mushrooms/pick_cup_cream", [(f"mushrooms/pick_cup_{d}", f"mushrooms/dip_{d}") for d in ("cream", "pesto", "ketchup", "mustard", "bbq")]),
]


def decore():
    # The sides lie under the garnish, the dip in front.
    return decoration_scene("mushrooms/plate_mushrooms", (460, 300), (0, -2.6), 1.35, DECOR, "GarlicMushroomDecore", slot_order=[1, 0, 2],
                            component="PanCakeDecore")


def main():
    sk.write("scenes/GarlicMushroom.json", garlic_mushroom(),
             "Garlic mushrooms 1: the spatula stirs the mushrooms golden in the pan while the bar fills, goes back to its "
             "rest, and the garlic butter is poured over; the arrow leads to serving.")
    sk.write("scenes/GarlicMushroomDecore.json", decore(),
             "Garlic mushrooms 2: garnish, a side and a dip on the plate of garlic mushrooms, two of each locked behind a rewarded "
             "video; the arrow ends the dish with the finish celebration.")
    return 0


if __name__ == "__main__":
    raise SystemExit(main())
