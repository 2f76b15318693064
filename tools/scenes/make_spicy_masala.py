#!/usr/bin/env python3
"""Writes the spicy masala: "SpicyMasalaStep1" (the stove on, oil and the egg mix into the pan, the
pan boils) and "SpicyMasalaStep2" (onion and tomato, cooked; chillies and the spice, cooked into
the gravy; the egg and the coriander), and "SpicyMasalaDecore" once its decoration step is there.

    python3 tools/scenes/make_spicy_masala.py

Positions are world units (1 = 100 design pixels, origin at the centre, y up); sizes design pixels.
The table's top edge lies at y = -1.1 in the kitchen backgrounds.
"""
from dish_parts import decoration_scene, drag_item, with_components
from hob_parts import PAN_INSIDE, bowl_item, held_pour, knob_button, layer, pan, steam, stove
import scenekit as sk


def step1():
    contents = [layer("Oil", "kitchen/pan_fill_oil", id="panOil"), layer("EggMix", "kitchen/pan_fill_egg", id="panEgg")]
    oil = drag_item("oil", "kitchen/oil_bottle", 170, 270, (-8.0, -1.9), id="oil")
    egg = bowl_item("bowl", "kitchen/bowl_fill_egg", (-5.6, -3.6), id="eggBowl", contents_id="eggMix")
    pours = [held_pour("OilPour", "kitchen/oil_bottle", 170, 270, "oilPour", "masala/stream_oil"),
             held_pour("EggPour", "kitchen/bowl_fill_egg", 300, 215, "eggPour", "waffles/stream_egg", rotation=-60),
             steam("boiling")]
    sizzle = steam("sizzle")
    step = sk.node("PanPour", id="step", components=[sk.comp(
        "Step2mixing", Hand=sk.ref("hand"), Bowl=sk.ref("eggBowl"), Oil=sk.ref("oil"), Arrow=sk.ref("knobPointer"), Pan=sk.ref("panHit"),
        ParentObj=sk.ref("dragLayer"), NextArrow=sk.ref("arrow"), FryPart=sk.ref("sizzle"), EggMix=sk.ref("eggMix"),
        BowlAnim=[sk.ref("oilPour"), sk.ref("eggPour"), sk.ref("boiling")], PanItem=[sk.ref("panOil"), sk.ref("panEgg")])])
    objects = [stove(), *pan(contents), sizzle, *pours, *knob_button([sk.listener("step", "StoveOn")]), oil, egg, step]
    return sk.step_scene("backgrounds/kitchen_warm", objects, go_on="SpicyMasalaStep2")


# Each slot: its table picture, size and place, and its drag image's picture; None for the slots
# whose contents come from the cooking.
SLOTS = [
    ("masala/bowl_onion", (230, 165), (-7.7, -2.0)),
    ("masala/bowl_tomato", (230, 165), (-5.0, -3.4)),
    None, None,
    ("masala/plate_chillies", (200, 200), (5.4, -3.6)),
    ("kitchen/spice_jar_red", (180, 220), (7.5, -1.6)),
    None, None,
    ("masala/bowl_egg", (230, 165), (-7.7, -4.0)),
    ("herb", (180, 180), (5.4, -1.4)),
]
# The pan's ten contents, in the order they are drawn (back to front): the gravy covers the spice,
# the chillies, the egg and the coriander lie on top.
CONTENTS = ["masala/pan_onion_raw", "masala/pan_tomato_raw", "masala/pan_tomato_base", "masala/pan_onion_golden",
            "masala/pan_chilli", "masala/pan_powder", "masala/pan_gravy", "masala/pan_bubbles", "masala/pan_egg", "masala/pan_coriander"]
DRAW_ORDER = [2, 3, 0, 1, 5, 6, 7, 4, 8, 9]


def step2():
    contents = [layer("Oil", "kitchen/pan_fill_oil", active=True)] + [layer(f"Content{i}", CONTENTS[i], id=f"content{i}") for i in DRAW_ORDER]
    items, images = [], []
    for i, slot in enumerate(SLOTS):
        if slot is None:
            continue
        sprite, (w, h), pos = slot
        items.append(drag_item(str(i), sprite, w, h, pos, id=f"slot{i}"))
        images.append(sk.node(f"Held{i}", (9, 6), [sk.rect(w, h), sk.image(sprite, False)], id=f"held{i}", active=False, rotation=-25))
    parking = sk.node("DragImageParking", (9, 6), id="parking")
    step = sk.node("Masala", id="step", components=[sk.comp(
        "SpicyMasalaStep2", HandAnim=sk.ref("hand"), BowlHit=sk.ref("panHit"), Loader=sk.ref("loader"), LoaderBar=sk.ref("bar"),
        Mixpart=sk.ref("cooking"), RunObjPos=sk.ref("parking"),
        TableItems=[sk.ref(f"slot{i}") if s else None for i, s in enumerate(SLOTS)],
        MainContent=[sk.ref(f"content{i}") for i in range(10)],
        RunObjArr=[sk.ref(f"held{i}") if s else None for i, s in enumerate(SLOTS)],
        OnComplete=[sk.listener("settingsPanel", "RevealSnd"), sk.listener("arrow", "Show")])])
    objects = [stove(lit=True), *pan(contents), steam("cooking"), *items, sk.loader_bar((0, 3.9)), parking, step, *images]
    return with_components(sk.step_scene("backgrounds/kitchen_warm", objects, go_on="SpicyMasalaDecore"), "arrow", sk.comp("ShowHide"))


DECOR = [
    ("green", "masala/pick_herb", [(f"masala/pick_{p}", f"masala/garnish_{g}") for p, g in
                                  (("herb", "coriander"), ("chili_pepper", "chilli"), ("onion", "onion"), ("ginger", "ginger"),
                                   ("egg", "egg"), ("lemon", "lemon"))]),
    ("yellow", "flatbread", [(f"masala/pick_{s}", f"masala/side_{s}") for s in ("flatbread", "rice_bowl", "bread", "cucumber", "tomato", "onion_rings")]),
    ("purple", "masala/pick_jar_cream", [(f"masala/pick_jar_{d}", f"masala/drizzle_{d}") for d in ("cream", "butter", "yoghurt", "mint", "tamarind", "chilli")]),
]


def decore():
    # The sides lie under the drizzle, the garnish on top.
    return decoration_scene("masala/plate_masala", (460, 300), (0, -2.6), 1.35, DECOR, "SpicyMasalaDecore", slot_order=[1, 2, 0],
                            component="XmasDecore")


def main():
    sk.write("scenes/SpicyMasalaStep1.json", step1(),
             "Spicy masala 1: the stove's knob turns it on, the oil and then the egg mix are poured into the pan, the pan "
             "boils and the arrow leads on.")
    sk.write("scenes/SpicyMasalaStep2.json", step2(),
             "Spicy masala 2: onion and tomato into the pan and cooked under the bar, chillies and the spice cooked into the "
             "gravy, then the egg and the coriander; the arrow leads to serving.")
    sk.write("scenes/SpicyMasalaDecore.json", decore(),
             "Spicy masala 3: garnish, a side and a drizzle on the egg masala, two of each locked behind a rewarded video; the "
             "arrow ends the dish with the finish celebration.")
    return 0


if __name__ == "__main__":
    raise SystemExit(main())
