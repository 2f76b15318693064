#!/usr/bin/env python3
"""Writes the Christmas cake: "CakeMix" (the batter, in two sets: flour, egg and butter, then cocoa,
dried fruit and the mixer), "CakeOven" (the batter poured into the tin, the tin into the oven, the
baked cake onto the plate) and "CakeDecore" (icing, a figure and a trim on the cake, then the
finish celebration).

    python3 tools/scenes/make_christmas_cake.py

Positions are world units (1 = 100 design pixels, origin at the centre, y up); sizes design pixels.
The table's top edge lies at y = -1.1 in the kitchen backgrounds.
"""
from dish_parts import animator, decoration_scene, drag_entries, layers, mixing_scene
import scenekit as sk

# ---------------------------------------------------------------- CakeMix

# Each item: name, table picture, size, place on the table, what it leaves in the bowl, seconds.
BATTER = [
    ("Flour", "kitchen/flour_bag", (200, 230), (-6.3, -2.9), "waffles/bowl_flour", 2),
    ("Egg", "egg", (180, 180), (-3.8, -3.3), "waffles/bowl_egg", 2),
    ("Butter", "butter", (200, 200), (4.3, -3.1), "waffles/bowl_butter", 2),
    ("Cocoa", "chocolate_bar", (200, 200), (-5.4, -3.1), "kitchen/bowl_fill_chocolate", 2),
    ("Fruit", "cherries", (200, 200), (-3.1, -3.2), "cake/bowl_fruit", 2),
    ("Mixer", "kitchen/hand_mixer", (240, 240), (4.6, -3.0), "cake/bowl_cake_batter", 3),
]


def cake_mix():
    return mixing_scene(BATTER, [3, 3], "cake/bowl_batter_full", "CakeOven", tool_sprite="kitchen/hand_mixer",
                        background="backgrounds/kitchen_mint")


# ---------------------------------------------------------------- CakeOven

OVEN_POS = (2.4, 0.2)
OVEN_SCALE = 0.8
IN_OVEN = (OVEN_POS[0], OVEN_POS[1] - 0.1)  # the middle of the oven's window and of its inside
TIN_POS = (-3.2, -2.8)
TIN_SCALE = 0.8
BOWL_POS = (-6.5, -2.6)
PLATE_POS = (7.0, -1.4)
PLATE_SCALE = 0.6


def tin_layers(name, pos, batter_id, batter_alpha, id=None, drag=False, active=True):
    """The tin: its back, the batter in it (faded by its UI group) and its front."""
    comps = [sk.rect(380, 240), sk.image("cake/tin_back")]
    if drag:
        comps.append(sk.comp("EventTrigger", Entries=drag_entries(end="OwenEndDrag")))
    batter = sk.node("Batter", components=[sk.rect(380, 240), sk.image("cake/tin_batter", False), sk.comp("UiGroup", Alpha=batter_alpha)],
                     id=batter_id)
    front = sk.node("Front", components=[sk.rect(380, 240), sk.image("cake/tin_front", False)])
    return sk.node(name, pos, comps, children=[batter, front], id=id, scale=TIN_SCALE, active=active)


def cake_oven():
    opened = sk.picture("OvenOpen", "kitchen/oven_open", 660, 800, OVEN_POS, id="ovenOpen", scale=OVEN_SCALE)
    closed = sk.node("OvenShut", OVEN_POS, [sk.rect(660, 800), sk.image("kitchen/oven_closed", False)], id="ovenShut",
                     scale=OVEN_SCALE, active=False, children=[sk.node("Glow", components=[sk.rect(660, 800), sk.image("kitchen/oven_glow", False)])])
    raw = tin_layers("RawCake", IN_OVEN, None, 1, id="rawCake", active=False)
    baked = sk.node("1", IN_OVEN, [sk.rect(380, 240), sk.image("cake/tin_baked"), sk.comp("EventTrigger", Entries=drag_entries(end="OwenEndDrag"))],
                    id="bakedCake", scale=TIN_SCALE, active=False)
    tin = tin_layers("0", TIN_POS, "tinBatter", 0, id="tin", drag=True)
    plate = sk.picture("Plate", "cake/plate_empty", 560, 440, PLATE_POS, scale=PLATE_SCALE)
    on_plate = sk.picture("CakeOnPlate", "cake/cake_plate", 560, 440, PLATE_POS, id="cakeOnPlate", scale=PLATE_SCALE, active=False)
    bowl = layers("Bowl", BOWL_POS, 460, 330, [("Batter", "cake/bowl_cake_batter", "bowlBatter", True),
                                              ("Front", "kitchen/bowl_front", None, True)], id="bowl", scale=0.7)
    bowl["components"].extend([sk.image("kitchen/bowl_back"), sk.comp("EventTrigger", Entries=drag_entries())])
    pouring = sk.node("Pouring", (TIN_POS[0] - 0.3, TIN_POS[1] + 2.3), id="pouring", active=False, children=[
        sk.node("Stream", (0.35, -1.0), [sk.rect(80, 200), sk.comp("Image", Sprite="cake/stream_batter", RaycastTarget=False,
                                                                    FillMethod="Vertical", FillOrigin="Bottom")], id="stream"),
        sk.node("Bowl", components=[sk.rect(320, 230), sk.image("cake/bowl_batter_full", False), animator("StepPour")], rotation=-120)])
    pointer = sk.node("Pointer", (-0.6, -2.4), [sk.rect(150, 150), sk.image("arrow_right", False), animator("StepHop")], id="pointer",
                      active=False)
    step = sk.node("CakeOven", id="step", components=[sk.comp(
        "XmasCake", HandAnim=sk.ref("hand"), AnimObj1=sk.ref("tinBatter"), BowlHit=sk.ref("tin"), Loader=sk.ref("loader"),
        LoaderBar=sk.ref("bar"), ParentObj=sk.ref("dragLayer"), Arrow=sk.ref("pointer"), Animation=sk.ref("pouring"), Bowl=sk.ref("bowl"),
        BowlItem1=sk.ref("bowlBatter"), AnimItem1=sk.ref("stream"), CloseDoor=sk.ref("ovenShut"), OpenDoor=sk.ref("ovenOpen"),
        OwenCake=sk.ref("rawCake"), OwenCookedCake=sk.ref("bakedCake"), FinalCake=sk.ref("cakeOnPlate"), Arrow1=sk.ref("arrow"))])
    objects = [opened, closed, raw, baked, plate, on_plate, tin, bowl, pouring, pointer, sk.loader_bar((-3.2, 3.9)), step]
    return sk.step_scene("backgrounds/kitchen_mint", objects, go_on="CakeDecore")


# ---------------------------------------------------------------- CakeDecore

ICINGS = ("white", "chocolate", "pink", "mint", "lemon")
FIGURES = ("christmas_tree", "snowman", "star", "bell", "gift")
TRIMS = ("cherries", "candle", "snowflake", "candy")
# Each category: button colour, icon, five choices as (panel picture, layer on the cake).
DECOR = [
    ("pink", "cake/cup_pink", [(f"cake/cup_{i}", f"cake/icing_{i}") for i in ICINGS]),
    ("green", "christmas_tree", [(f, f"cake/top_{f}") for f in FIGURES]),
    ("red", "cake/holly", [("cake/holly", "cake/round_holly")] + [(t, f"cake/round_{t}") for t in TRIMS]),
]


def cake_decore():
    # The icing lies under the trim, the figure stands on top of both.
    return decoration_scene("cake/cake_plate", (560, 440), (0, -2.3), 1.05, DECOR, "CakeDecore", slot_order=[0, 2, 1],
                            component="XmasDecore")


def main():
    sk.write("scenes/CakeMix.json", cake_mix(),
             "Christmas cake 1: flour, egg and butter, then cocoa, dried fruit and the mixer, into the bowl set by set; "
             "done shows the batter and the arrow leads to the oven.")
    sk.write("scenes/CakeOven.json", cake_oven(),
             "Christmas cake 2: the batter poured into the tin, the tin baked in the oven under the bar, the cake onto the "
             "plate; the arrow leads to the decoration.")
    sk.write("scenes/CakeDecore.json", cake_decore(),
             "Christmas cake 3: icing, a figure and a trim dragged onto the cake, two of each locked behind a rewarded video; "
             "the arrow ends the dish with the finish celebration.")
    return 0


if __name__ == "__main__":
    raise SystemExit(main())
