#!/usr/bin/env python3
"""Writes the fish fry and the prawn fry:
"FishFry" (the marinade, spice by spice into the bowl, then the spoon stirs; done shows the bowl),
"FishCut" (two fish cut on the board and drawn through the marinade onto the plate),
"FishFryPan" (oil into the pan, the two pieces in, frying), "FishFryDecore" (garnish, sauce, side);
"PrawnFry" (the prawns marinated), "PrawnFryPan" (oil, then the bowl of prawns tipped into the pan)
and "PrawnFryDecore".

    python3 tools/scenes/make_fish_fry.py

Positions are world units (1 = 100 design pixels, origin at the centre, y up); sizes design pixels.
The table's top edge lies at y = -1.1 in the kitchen backgrounds.
"""
from dish_parts import animator, decoration_scene, drag_entries, drag_item, held_over, mixing_scene, pulsing_button
import scenekit as sk

# ---------------------------------------------------------------- the marinades (MixingManager)

# Each item: name, table picture, size, place on the table, what it leaves in the bowl, seconds (dish_parts.mixing_scene).
FISH_MARINADE = [
    ("Chili", "kitchen/spice_jar_red", (180, 220), (-5.6, -3.0), "fishfry/bowl_chili", 2),
    ("Turmeric", "kitchen/spice_jar_yellow", (180, 220), (-3.2, -3.2), "fishfry/bowl_turmeric", 2),
    ("Salt", "salt_shaker", (200, 200), (4.0, -3.2), "fishfry/bowl_salt", 2),
    ("Lemon", "lemon", (200, 200), (-4.4, -3.1), "fishfry/bowl_lemon", 2),
    ("Spoon", "kitchen/wooden_spoon", (200, 240), (4.6, -3.0), "kitchen/bowl_fill_marinade", 3),
]
PRAWN_MARINADE = [
    ("Prawns", "shrimp", (220, 220), (-5.4, -3.0), "prawns/bowl_raw", 2),
    ("Chili", "kitchen/spice_jar_red", (180, 220), (-3.0, -3.2), "fishfry/bowl_chili", 2),
    ("Turmeric", "kitchen/spice_jar_yellow", (180, 220), (4.2, -3.2), "fishfry/bowl_turmeric", 2),
    ("Garlic", "garlic", (200, 200), (-5.0, -3.1), "fishfry/bowl_garlic", 2),
    ("Lemon", "lemon", (200, 200), (-2.8, -3.1), "fishfry/bowl_lemon", 2),
    ("Spoon", "kitchen/wooden_spoon", (200, 240), (4.6, -3.0), "prawns/bowl_marinated", 3),
]


# ---------------------------------------------------------------- FishCut

RAW_PLATE, BOARD, CUT_PLATE = (-5.7, -1.9), (0, -1.1), (5.7, -1.9)


def at(base, dx=0.0, dy=0.0):
    return (base[0] + dx, base[1] + dy)


def fish_cut():
    raw_plate = sk.picture("RawFishPlate", "kitchen/plate", 460, 300, RAW_PLATE, id="plate2", scale=0.95)
    cut_plate = sk.picture("CutFishPlate", "kitchen/plate", 460, 300, CUT_PLATE, id="plate3", scale=0.95)
    board = sk.picture("Board", "kitchen/cutting_board", 600, 400, BOARD, id="plate1")
    raw = [drag_item(str(i), "food/fish_whole", 300, 165, at(RAW_PLATE, 0.1 * i, 0.25 - 0.35 * i), id=f"raw{i}") for i in (1, 0)]
    before = sk.picture("WholeFish", "food/fish_whole", 380, 210, at(BOARD, -0.2, 0.1), id="beforeCut", active=False)
    cutting = sk.node("Cutting", at(BOARD, -0.2, 0.1), id="fishAnim", active=False, children=[
        sk.picture("Fish", "food/fish_whole", 380, 210),
        sk.node("Knife", (0.2, 0.9), [sk.rect(230, 230), sk.image("knife", False), animator("StepChop")])])
    cut = drag_item("3", "fishfry/fish_cut", 400, 220, at(BOARD, -0.2, 0.1), id="afterCut", active=False)
    knife = drag_item("2", "knife", 200, 200, (0.8, -3.95), id="knife")
    piece_drag = drag_entries(drag="OnMixDrag", end="OnMixEndDrag")
    pieces = [sk.node(str(i), at(CUT_PLATE, 0.35 - 0.5 * i, 0.15 - 0.25 * i), [
        sk.rect(220, 165), sk.image("food/fish_piece"), sk.comp("EventTrigger", Entries=piece_drag),
        sk.comp("UiGroup", Interactable=False, BlocksRaycasts=False)], id=f"cut{i}", active=False) for i in (1, 0)]
    marinated = [sk.picture(f"Marinated{i}", "fishfry/fish_piece_marinated", 200, 150, at(RAW_PLATE, 0.55 - 1.1 * i, 0), id=f"final{i}", active=False)
                 for i in (0, 1)]
    bowl = sk.picture("MarinadeBowl", "fishfry/bowl_marinade_full", 460, 330, at(BOARD, 0, 0.2), id="mixBowl", active=False)
    step = sk.node("FishCut", id="step", components=[sk.comp(
        "FishCut", plate1=sk.ref("plate1"), plate2=sk.ref("plate2"), plate3=sk.ref("plate3"), BeforeCut=sk.ref("beforeCut"),
        FishAnim=sk.ref("fishAnim"), HandAnim=sk.ref("hand"), AfterCutObj=sk.ref("afterCut"), Knife=sk.ref("knife"),
        MixBowl=sk.ref("mixBowl"), NextBtn=sk.ref("arrow"), ParentObj=sk.ref("dragLayer"),
        AfterCutArr=[sk.ref("cut0"), sk.ref("cut1")], FinalFishArr=[sk.ref("final0"), sk.ref("final1")],
        MixFish="fishfry/fish_piece_marinated")])
    objects = [board, raw_plate, cut_plate, before, cutting, cut, bowl, *marinated, *raw, *pieces, knife, step]
    return sk.step_scene("backgrounds/kitchen_mint", objects, go_on="FishFryPan")


# ---------------------------------------------------------------- the pans

PAN_POS = (0.4, -0.7)
PAN_SCALE = 1.25
OIL_CENTRE = (240, 164)  # in the pan's 640 x 330 canvas


def in_pan(x, y):
    """The world point of canvas point (x, y) of the pan."""
    return (PAN_POS[0] + (x - 320) * PAN_SCALE / 100, PAN_POS[1] - (y - 165) * PAN_SCALE / 100)


def pan_layer(name, sprite, id, active=True):
    """A layer of the pan's canvas, faded by its UI group, placed on the oil's centre (the drop target) and drawn over the pan."""
    x, y = OIL_CENTRE
    comps = [sk.rect(640, 330, pivot=(x / 640, 1 - y / 330)), sk.image(sprite, False), sk.comp("UiGroup", Alpha=0)]
    return sk.node(name, in_pan(x, y), comps, id=id, scale=PAN_SCALE, active=active)


def steam():
    return sk.node("Steam", (PAN_POS[0] - 0.5, PAN_POS[1] + 2.0), [sk.rect(300, 300), sk.image("kitchen/steam_bubbles", False, "#FFFFFFC0"),
                                                                  animator("StepHop")], id="smoke", active=False)


def oil_pour():
    return held_over("OilPour", "kitchen/oil_bottle", 170, 270, (PAN_POS[0] - 1.4, PAN_POS[1] + 2.2), "oilPour", rotation=115)


def fish_fry_pan():
    pan = sk.picture("Pan", "kitchen/pan", 640, 330, PAN_POS, scale=PAN_SCALE)
    oil = pan_layer("Oil", "kitchen/pan_fill_oil", "oil")
    raw = [sk.picture(f"Raw{i}", "fishfry/fish_piece_marinated", 150 * PAN_SCALE, 112 * PAN_SCALE, in_pan(x, y), id=f"raw{i}", active=False,
                      rotation=-r) for i, (x, y, r) in enumerate([(175, 160, -8), (305, 164, 10)])]
    fried = pan_layer("Fried", "fishfry/pan_fish_fried", "fried")
    bottle = drag_item("0", "kitchen/oil_bottle", 170, 270, (-6.2, -2.6), id="bottle")
    side_plate = sk.picture("PiecesPlate", "kitchen/plate", 460, 300, (5.9, -3.0), scale=0.9)
    pieces = [drag_item(str(i), "fishfry/fish_piece_marinated", 200, 150, (5.3 + 1.2 * (i - 1), -2.9), id=f"piece{i}") for i in (1, 2)]
    step = sk.node("FishFry", id="step", components=[sk.comp(
        "FishFry", Oil=sk.ref("oil"), AfterFry=sk.ref("fried"), ParentObj=sk.ref("dragLayer"), HandAnim=sk.ref("hand"),
        OilAnim=sk.ref("oilPour"), NextBtn=sk.ref("arrow"), SmokeParticle=sk.ref("smoke"),
        props=[sk.ref("bottle"), sk.ref("piece1"), sk.ref("piece2")], BeforeFry=[sk.ref("raw0"), sk.ref("raw1")])])
    objects = [pan, oil, *raw, fried, steam(), oil_pour(), side_plate, bottle, *pieces, step]
    return sk.step_scene("backgrounds/kitchen_sky", objects, go_on="FishFryDecore")


def prawn_fry_pan():
    pan = sk.picture("Pan", "kitchen/pan", 640, 330, PAN_POS, scale=PAN_SCALE)
    oil = pan_layer("Oil", "kitchen/pan_fill_oil", "oil", active=False)
    raw = pan_layer("RawPrawns", "prawns/pan_raw", "rawPrawns", active=False)
    fried = pan_layer("FriedPrawns", "prawns/pan_fried", "friedPrawns", active=False)
    tipping = held_over("Tipping", "prawns/bowl_full", 300, 215, (PAN_POS[0] + 0.6, PAN_POS[1] + 1.9), "tipping", rotation=-60)
    tray = sk.picture("BowlMat", "kitchen/tray", 360, 160, (5.6, -3.6), id="emptyPan")
    can = drag_item("OilCan", "kitchen/oil_bottle", 170, 270, (-6.2, -2.6), id="oilCan")
    bowl = drag_item("PanWithMixedPrawn", "prawns/bowl_full", 320, 230, (5.6, -2.9), id="prawnBowl")
    step = sk.node("PrawnFry", id="step", components=[sk.comp(
        "PrawnFry", oilCan=sk.ref("oilCan"), oilAnimation=sk.ref("oilPour"), smokeParticle=sk.ref("smoke"), oilInPan=sk.ref("oil"),
        mixedPrawn=sk.ref("prawnBowl"), emptyPan=sk.ref("emptyPan"), animationPrawnObject=sk.ref("tipping"),
        beforeFryPrawn=sk.ref("rawPrawns"), afterFryPrawn=sk.ref("friedPrawns"), nextButton=sk.ref("arrow"), handObject=sk.ref("hand"))])
    objects = [pan, oil, raw, fried, steam(), oil_pour(), tipping, tray, can, bowl, step]
    return sk.step_scene("backgrounds/kitchen_sky", objects, go_on="PrawnFryDecore")


# ---------------------------------------------------------------- serving (FishFryDecore)

SAUCES = ["ketchup", "green", "mayo", "mustard", "tartar"]
PLATE_DECOR = [
    ("yellow", "lemon", [(g, f"fishfry/garnish_{g}") for g in ("lemon", "herb", "tomato", "cucumber", "chili_pepper")]),
    ("red", "fishfry/cup_ketchup", [(f"fishfry/cup_{s}", f"fishfry/sauce_{s}") for s in SAUCES]),
    ("green", "fries", [(s, f"fishfry/side_{s}") for s in ("fries", "lettuce", "rice_ball", "bread", "corn")]),
]


def serving(plate_sprite, level):
    # The sides lie under the garnish, the sauce cup in front.
    return decoration_scene(plate_sprite, (460, 300), (0, -2.6), 1.35, PLATE_DECOR, level, slot_order=[2, 0, 1], component="FishFryDecore")


def main():
    sk.write("scenes/FishFry.json", mixing_scene(FISH_MARINADE, [3, 2], "fishfry/bowl_marinade_full", "FishCut"),
             "Fish fry 1: chili, turmeric and salt, then lemon and the spoon, into the bowl one by one; the spoon stirs the "
             "marinade, done shows the bowl and the arrow leads to the board.")
    sk.write("scenes/FishCut.json", fish_cut(),
             "Fish fry 2: each fish onto the board, cut with the knife and taken to the plate; both pieces through the "
             "marinade onto the fish plate, then the arrow leads to the pan.")
    sk.write("scenes/FishFryPan.json", fish_fry_pan(),
             "Fish fry 3: the oil poured into the pan, the two pieces in, and the fish fries; the arrow leads to serving.")
    sk.write("scenes/FishFryDecore.json", serving("fishfry/plate_fish", "FishFryDecore"),
             "Fish fry 4: garnish, a dip and a side on the plate of fried fish, two of each locked behind a rewarded video; "
             "the arrow ends the dish with the finish celebration.")
    sk.write("scenes/PrawnFry.json", mixing_scene(PRAWN_MARINADE, [3, 3], "prawns/bowl_full", "PrawnFryPan"),
             "Prawn fry 1: prawns, chili and turmeric, then garlic, lemon and the spoon, into the bowl one by one; the spoon "
             "stirs, done shows the bowl and the arrow leads to the pan.")
    sk.write("scenes/PrawnFryPan.json", prawn_fry_pan(),
             "Prawn fry 2: the oil poured into the pan, the bowl of marinated prawns tipped in, and they fry; the arrow "
             "leads to serving.")
    sk.write("scenes/PrawnFryDecore.json", serving("prawns/plate_prawns", "PrawnFryDecore"),
             "Prawn fry 3: garnish, a dip and a side on the plate of fried prawns, two of each locked behind a rewarded "
             "video; the arrow ends the dish with the finish celebration.")
    return 0


if __name__ == "__main__":
    raise SystemExit(main())
