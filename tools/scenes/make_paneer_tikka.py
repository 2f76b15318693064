#!/usr/bin/env python3
"""Writes the paneer tikka: "PaneerMix" (the marinade: yogurt and spices, then salt, lemon, the
paneer and the spoon, item by item into the bowl; the paneer rests under the bar), "PaneerOven" (the
oven door opened, the tray of skewers grilled behind the shut door, the tikka onto the plate) and
"PaneerDecore" (chutney, salad and garnish beside the tikka, then the finish celebration).

    python3 tools/scenes/make_paneer_tikka.py

Positions are world units (1 = 100 design pixels, origin at the centre, y up); sizes design pixels.
The table's top edge lies at y = -1.1 in the kitchen backgrounds.
"""
from dish_parts import BOWL_POS, BOWL_SCALE, animator, decoration_scene, drag_item, held_over, layers, with_components
import scenekit as sk

# ---------------------------------------------------------------- PaneerMix

# Each item: object name, table picture, size, place on the table, its content in the bowl, seconds.
MARINADE = [
    ("Yogurt", "paneer/yogurt_tub", (200, 200), (-6.3, -3.0), "kitchen/bowl_fill_cream", 2),
    ("Chili", "kitchen/spice_jar_red", (180, 220), (-3.9, -3.1), "fishfry/bowl_chili", 2),
    ("Turmeric", "kitchen/spice_jar_yellow", (180, 220), (4.2, -3.1), "fishfry/bowl_turmeric", 2),
    ("Salt", "salt_shaker", (200, 200), (-6.2, -3.1), "fishfry/bowl_salt", 2),
    ("Lemon", "lemon", (200, 200), (-3.8, -3.2), "fishfry/bowl_lemon", 2),
    ("Paneer", "paneer/plate_cubes", (260, 200), (4.1, -3.0), "paneer/bowl_paneer", 2),
    ("Spoon", "kitchen/wooden_spoon", (200, 240), (6.4, -3.0), "waffles/bowl_swirl", 3),
]
MARINADE_SETS = [3, 4]


def paneer_mix():
    n = len(MARINADE)
    spoon = n - 1
    contents = [(f"Content{i}", item[4], f"content{i}", False) for i, item in enumerate(MARINADE)]
    bowl = layers("Bowl", BOWL_POS, 460, 330, [("Back", "kitchen/bowl_back", None, True)] + contents + [
        ("Marinade", "kitchen/bowl_fill_marinade", "mixed", False), ("Marinated", "paneer/bowl_marinated", "finished", False),
        ("Front", "kitchen/bowl_front", None, True)], id="bowl", scale=BOWL_SCALE)
    items = [drag_item(str(i), sprite, w, h, pos, id=f"item{i}") for i, (_, sprite, (w, h), pos, *_r) in enumerate(MARINADE)]
    pours = [held_over(f"Pour{i}", sprite, w, h, (BOWL_POS[0] - 0.3, BOWL_POS[1] + 2.6), f"pour{i}")
             for i, (_, sprite, (w, h), *_r) in enumerate(MARINADE[:spoon])]
    stirring = sk.node("Stirring", (BOWL_POS[0] + 0.3, BOWL_POS[1] + 1.2), id="stirring", active=False, children=[
        sk.node("Spoon", components=[sk.rect(220, 270), sk.image("kitchen/wooden_spoon", False), animator("StepJiggle")], rotation=-25)])
    whirl = sk.node("Whirl", (BOWL_POS[0], BOWL_POS[1] + 0.2), [sk.rect(200, 140), sk.image("cyclone", False, "#FFFFFF90"), animator("StepSpin")],
                    id="mixpart", active=False)
    step = sk.node("Marinade", id="step", components=[sk.comp(
        "NewMixingManager", HandAnim=sk.ref("hand"), ParentObj=sk.ref("dragLayer"), BowlHit=sk.ref("bowl"), NextBtn=sk.ref("arrow"),
        Loader=sk.ref("loader"), LoaderBar=sk.ref("bar"), FinalOutPut=sk.ref("finished"), Mixpart=sk.ref("mixpart"),
        TableItems=[sk.ref(f"item{i}") for i in range(n)], MainContent=[sk.ref(f"content{i}") for i in range(n)],
        CurrAnim=[sk.ref(f"pour{i}") for i in range(spoon)] + [sk.ref("stirring")],
        MixInc=[None] * spoon + [sk.ref("mixed")], AnimTime=[item[5] for item in MARINADE], MixVal=[0] * spoon + [1],
        SeparateArr=MARINADE_SETS, LoaderArr=[0] * spoon + [1], LevelName="PaneerMix")])
    objects = [bowl, *pours, stirring, whirl, *items, sk.loader_bar((0, 3.9)), step]
    return sk.step_scene("backgrounds/kitchen_warm", objects, go_on="PaneerOven")


# ---------------------------------------------------------------- PaneerOven

OVEN_POS = (-2.6, 0.3)
OVEN_SCALE = 0.8
# The door's picture is the shut door cut from the oven's canvas: its middle lies 3 px above the oven's.
DOOR_IN = (OVEN_POS[0], OVEN_POS[1] + 0.03 * OVEN_SCALE)
DOOR_OUT = (DOOR_IN[0] + 4.7, DOOR_IN[1])
IN_OVEN = (OVEN_POS[0], OVEN_POS[1] - 0.2)
TRAY_POS = (5.8, -2.6)


def paneer_oven():
    body = sk.picture("Oven", "paneer/oven_body", 660, 800, OVEN_POS, scale=OVEN_SCALE)
    hit = sk.node("OvenInside", IN_OVEN, id="ovenHit")
    raw_in = sk.picture("RawInOven", "paneer/tray_raw", 480, 240, IN_OVEN, id="rawInOven", scale=0.8, active=False)
    grilled = drag_item("1", "paneer/tray_grilled", 480, 240, IN_OVEN, id="grilled", scale=0.8, active=False)
    door = sk.button("Door", "paneer/oven_door", 540, 430, DOOR_IN, [sk.listener("step", "DoorClick")], id="door", scale=OVEN_SCALE)
    door_in = sk.node("DoorShut", DOOR_IN, id="doorIn")
    door_out = sk.node("DoorOpen", DOOR_OUT, id="doorOut")
    plate = sk.picture("Plate", "cake/plate_empty", 560, 440, (TRAY_POS[0], TRAY_POS[1] + 0.3), scale=0.7)
    tray = drag_item("0", "paneer/tray_raw", 480, 240, TRAY_POS, id="tray", scale=0.8)
    on_plate = sk.picture("TikkaOnPlate", "paneer/tikka_plate", 560, 440, (TRAY_POS[0], TRAY_POS[1] + 0.3), id="onPlate", scale=0.7,
                          active=False)
    step = sk.node("PaneerOven", id="step", components=[sk.comp(
        "paneerTikkaOwen", HandAnim=sk.ref("hand"), ParentObj=sk.ref("dragLayer"), OwenHit=sk.ref("ovenHit"), DoorInPos=sk.ref("doorIn"),
        DoorOutPos=sk.ref("doorOut"), DoorObj=sk.ref("door"), plate=sk.ref("tray"), BeforeFryOwen=sk.ref("rawInOven"),
        AfterFryOwen=sk.ref("grilled"), FryOnPlate=sk.ref("onPlate"), Loader=sk.ref("loader"), LoaderBar=sk.ref("bar"),
        OnComplete=[sk.listener("arrow", "Show")])])
    objects = [body, hit, raw_in, grilled, door, door_in, door_out, plate, on_plate, tray, sk.loader_bar((2.4, 3.9)), step]
    return with_components(sk.step_scene("backgrounds/kitchen_warm", objects, go_on="PaneerDecore"), "arrow", sk.comp("ShowHide"))


# ---------------------------------------------------------------- PaneerDecore

CHUTNEYS = ("mint", "tomato", "raita", "tamarind", "mango")
SALADS = ("onion", "cucumber", "tomato", "carrot", "lettuce")
GARNISH = ("lemon", "herb", "chili_pepper", "leaves")
# Each category: button colour, icon, five choices as (panel picture, layer on the plate).
DECOR = [
    ("green", "paneer/cup_mint", [(f"paneer/cup_{c}", f"paneer/chutney_{c}") for c in CHUTNEYS]),
    ("orange", "onion", [(f"paneer/pick_{s}", f"paneer/salad_{s}") for s in SALADS]),
    ("yellow", "lemon", [(f"paneer/pick_{g}", f"paneer/garnish_{g}") for g in GARNISH] + [("paneer/chaat_jar", "paneer/garnish_chaat")]),
]


def paneer_decore():
    return decoration_scene("paneer/tikka_plate", (560, 440), (0, -2.35), 1.05, DECOR, "PaneerDecore", component="PaneerTikkaDecore")


def main():
    sk.write("scenes/PaneerMix.json", paneer_mix(),
             "Paneer tikka 1: yogurt and spices, then salt, lemon, the paneer and the spoon, into the bowl one by one; the "
             "paneer rests in the marinade under the bar and the arrow leads to the oven.")
    sk.write("scenes/PaneerOven.json", paneer_oven(),
             "Paneer tikka 2: the oven door opened, the tray of skewers grilled behind the shut door under the bar, the "
             "tikka onto the plate; the arrow leads to the decoration.")
    sk.write("scenes/PaneerDecore.json", paneer_decore(),
             "Paneer tikka 3: chutney, salad and garnish dragged onto the plate, two of each locked behind a rewarded video; "
             "the arrow ends the dish with the finish celebration.")
    return 0


if __name__ == "__main__":
    raise SystemExit(main())
