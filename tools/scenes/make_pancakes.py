#!/usr/bin/env python3
"""Writes the pancakes: "PancakeMix" (the batter, in two sets: flour, egg and milk, then butter,
honey and the mixer), "PancakePan" (butter melts in the pan, the batter spreads, the pancake browns)
and "PancakeDecore" (fruit, syrups and extras on the stack, then the finish celebration).

    python3 tools/scenes/make_pancakes.py

Positions are world units (1 = 100 design pixels, origin at the centre, y up); sizes design pixels.
The table's top edge lies at y = -1.1 in the kitchen backgrounds.
"""
from dish_parts import animator, decoration_scene, drag_item, held_over, mixing_scene
import scenekit as sk

# ---------------------------------------------------------------- PancakeMix

# Each item: name, table picture, size, place on the table, what it leaves in the bowl, seconds.
BATTER = [
    ("Flour", "kitchen/flour_bag", (200, 230), (-6.3, -2.9), "waffles/bowl_flour", 2),
    ("Egg", "egg", (180, 180), (-3.8, -3.3), "waffles/bowl_egg", 2),
    ("Milk", "kitchen/milk_bottle", (160, 260), (4.3, -2.9), "waffles/bowl_milk", 2),
    ("Butter", "butter", (200, 200), (-5.4, -3.1), "waffles/bowl_butter", 2),
    ("Honey", "honey_pot", (200, 200), (-3.1, -3.2), "pancakes/bowl_honey", 2),
    ("Mixer", "kitchen/hand_mixer", (240, 240), (4.6, -3.0), "kitchen/bowl_fill_batter", 3),
]


def pancake_mix():
    return mixing_scene(BATTER, [3, 3], "pancakes/bowl_batter_full", "PancakePan", tool_sprite="kitchen/hand_mixer")


# ---------------------------------------------------------------- PancakePan

PAN_POS = (0.4, -0.7)
PAN_SCALE = 1.25
PAN_CANVAS = (640, 330)
PAN_INSIDE = (240, 146)  # the centre of the pan's inside on its canvas


def in_pan(x, y):
    """The world point of canvas point (x, y) of the pan."""
    return (PAN_POS[0] + (x - PAN_CANVAS[0] / 2) * PAN_SCALE / 100, PAN_POS[1] - (y - PAN_CANVAS[1] / 2) * PAN_SCALE / 100)


def pan_layer(name, sprite, id, alpha, active=True):
    """A layer of the pan's canvas over the pan, faded by its UI group."""
    return sk.node(name, PAN_POS, [sk.rect(*PAN_CANVAS), sk.image(sprite, False), sk.comp("UiGroup", Alpha=alpha)], id=id,
                   scale=PAN_SCALE, active=active)


def pancake_layer(name, sprite, id, alpha, active=True):
    """The batter or the pancake on the pan's inside: it grows from the middle of the pan."""
    return sk.node(name, in_pan(*PAN_INSIDE), [sk.rect(380, 200), sk.image(sprite, False), sk.comp("UiGroup", Alpha=alpha)], id=id,
                   scale=PAN_SCALE, active=active)


def pancake_pan():
    pan = sk.picture("Pan", "kitchen/pan", *PAN_CANVAS, PAN_POS, scale=PAN_SCALE)
    hit = sk.node("PanInside", in_pan(*PAN_INSIDE), id="panHit")
    butter_in = pan_layer("ButterInPan", "pancakes/pan_butter", "butterIn", 1, active=False)
    melted = pan_layer("MeltedButter", "pancakes/pan_butter_melted", "melted", 0)
    spreading = pancake_layer("Batter", "pancakes/pan_batter", "spreading", 1, active=False)
    cooked = pancake_layer("Pancake", "pancakes/pan_pancake", "pancake", 0)
    pouring = sk.node("Pouring", (PAN_POS[0] - 1.6, PAN_POS[1] + 2.4), id="pouring", active=False, children=[
        sk.node("Stream", (0.45, -1.2), [sk.rect(80, 260), sk.image("waffles/stream_batter", False)]),
        sk.node("Jug", components=[sk.rect(240, 250), sk.image("pancakes/jug_batter", False), animator("StepPour")], rotation=-115)])
    steam = sk.node("Steam", (PAN_POS[0] - 1.0, PAN_POS[1] + 1.9), [sk.rect(300, 300), sk.image("kitchen/steam_bubbles", False, "#FFFFFFC0"),
                                                                   animator("StepHop")], id="smoke", active=False)
    butter = drag_item("0", "butter", 220, 220, (-6.4, -2.8), id="butter")
    jug = drag_item("1", "pancakes/jug_batter", 240, 250, (-3.7, -2.9), id="jug")
    held = sk.picture("Held", "waffles/butter_pat", 220, 220, (0, 0), id="held", active=False)
    step = sk.node("Griddle", id="step", components=[sk.comp(
        "PanCakeOven", HandAnim=sk.ref("hand"), RunObj=sk.ref("held"), Loader=sk.ref("loader"), LoaderBar=sk.ref("bar"),
        Bowl=sk.ref("panHit"), NextBtn=sk.ref("arrow"), SmokePart=sk.ref("smoke"),
        BowlItems=[sk.ref("butterIn"), sk.ref("melted"), sk.ref("pouring"), sk.ref("spreading"), sk.ref("pancake")],
        PropsArr=[sk.ref("butter"), sk.ref("jug")], RunObjSpr=["waffles/butter_pat", "pancakes/jug_batter"])])
    objects = [pan, hit, butter_in, melted, spreading, cooked, steam, pouring, butter, jug, sk.loader_bar((0, 3.9)), step, held]
    return sk.step_scene("backgrounds/kitchen_sky", objects, go_on="PancakeDecore")


# ---------------------------------------------------------------- PancakeDecore

FRUIT = ("strawberry", "banana", "blueberries", "cherries", "kiwi")
SAUCES = ("syrup", "chocolate", "strawberry_sauce", "honey", "blueberry")
# Each category: button colour, icon, six choices as (panel picture, layer on the stack).
DECOR = [
    ("red", "strawberry", [(f, f"waffles/top_{f}") for f in FRUIT] + [("peach", "pancakes/top_peach")]),
    ("orange", "waffles/bottle_syrup", [(f"waffles/bottle_{s}", f"waffles/top_{s}") for s in SAUCES] +
     [("pancakes/bottle_caramel", "pancakes/top_caramel")]),
    ("blue", "waffles/cream_cup", [("waffles/cream_cup", "waffles/top_cream"), ("waffles/sprinkle_jar", "waffles/top_sprinkles"),
                                   ("waffles/butter_pat", "waffles/top_butter"), ("waffles/scoop", "waffles/top_ice_cream"),
                                   ("waffles/chip_bowl", "waffles/top_chips"), ("peanuts", "pancakes/top_nuts")]),
]


def pancake_decore():
    # The syrup runs under the fruit, the extras sit on top.
    return decoration_scene("pancakes/stack_plate", (560, 440), (0, -2.35), 1.05, DECOR, "PancakeDecore", slot_order=[1, 0, 2],
                            component="PanCakeDecore")


def main():
    sk.write("scenes/PancakeMix.json", pancake_mix(),
             "Pancakes 1: flour, egg and milk, then butter, honey and the mixer, into the bowl set by set; done shows the "
             "batter and the arrow leads to the pan.")
    sk.write("scenes/PancakePan.json", pancake_pan(),
             "Pancakes 2: butter melts in the pan, the batter is poured and spreads, the pancake browns under the bar; "
             "the arrow leads to the decoration.")
    sk.write("scenes/PancakeDecore.json", pancake_decore(),
             "Pancakes 3: fruit, syrups and extras dragged onto the stack, two of each locked behind a rewarded video; "
             "the arrow ends the dish with the finish celebration.")
    return 0


if __name__ == "__main__":
    raise SystemExit(main())
