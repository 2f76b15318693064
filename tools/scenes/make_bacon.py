#!/usr/bin/env python3
"""Writes the bacon dish: "BaconCut" (two crispy strips cut on the board with the knife, then the
four halves served onto the plate by presses) and "BaconDecore" (sides, sauces and garnish on the
plate, then the finish celebration).

    python3 tools/scenes/make_bacon.py

Positions are world units (1 = 100 design pixels, origin at the centre, y up); sizes design pixels.
"""
from dish_parts import animator, decoration_scene, drag_item, pulsing_button, with_components
import scenekit as sk

BOARD_POS = (-1.0, -3.0)
TRAY_POS = (-6.6, -3.0)
PIECE_POS = [(-6.6, -2.42), (-6.6, -3.58)]
# The four halves to serve lie in two rows of two, 30 px apart, so a finger tells them apart.
HALF_SPREAD = 0.9
KNIFE_POS = (4.2, -3.0)
PLATE_POS = (5.4, -3.0)
# Where the four halves lie on the plate (its 460 x 300 picture, centre at the origin).
ON_PLATE = [(-0.52, 0.22, -8), (0.54, 0.26, 6), (-0.54, -0.3, 4), (0.52, -0.26, -5)]


def bacon_cut():
    tray = sk.picture("Tray", "kitchen/tray", 680, 380, TRAY_POS, scale=(0.7, 1.0))
    board = sk.node("Board", BOARD_POS, [sk.rect(600, 400), sk.image("kitchen/cutting_board", False)], id="board")
    pieces = [drag_item(str(i), "food/bacon_cooked", 280, 150, p, id=f"piece{i}") for i, p in enumerate(PIECE_POS)]
    knife = drag_item("2", "knife", 240, 240, KNIFE_POS, id="knife", rotation=-30)
    whole = sk.picture("Whole", "food/bacon_cooked", 420, 225, (BOARD_POS[0], BOARD_POS[1] + 0.1), id="whole", active=False)
    cut = sk.picture("CutPiece", "bacon/cut", 420, 225, (BOARD_POS[0], BOARD_POS[1] + 0.1), id="cut", active=False)
    chopping = sk.node("Chopping", (BOARD_POS[0] + 0.4, BOARD_POS[1] + 1.2), [sk.rect(260, 260), sk.image("knife", False),
                                                                               animator("StepChop")], id="chopping", active=False, rotation=-60)
    waiting = sk.node("CutPieces", children=[sk.picture(f"Cut{i}", "bacon/cut", 280, 150, p, id=f"waiting{i}", active=False)
                                             for i, p in enumerate(PIECE_POS)], id="waiting", components=[sk.comp("ShowHide", PopsUp=False)])
    # Each cut piece is two halves; pressing a half serves it onto the plate.
    halves = [pulsing_button(str(2 * i + k), "bacon/half", 150, (TRAY_POS[0] + HALF_SPREAD * (2 * k - 1), TRAY_POS[1] - HALF_SPREAD * (2 * i - 1)), [sk.listener("step", "FishClickFun", sk.ref(f"half{2 * i + k}"))],
                             id=f"half{2 * i + k}", speed=3 + 0.3 * (2 * i + k), pulse=0.05)
              for i in range(len(PIECE_POS)) for k in range(2)]
    to_serve = sk.node("ToServe", children=halves, id="toServe", active=False, components=[sk.comp("ShowHide", PopsUp=False)])
    plate = sk.node("Plate", PLATE_POS, [sk.rect(460, 300), sk.image("bacon/plate", False), sk.comp("ShowHide")], id="plate", active=False,
                    children=[sk.picture(f"Served{i}", "bacon/half", 150, 150, (x, y), id=f"served{i}", active=False, rotation=r)
                              for i, (x, y, r) in enumerate(ON_PLATE)])
    places = [sk.node("PiecesPlace", TRAY_POS, id="piecesPlace"), sk.node("KnifePlace", KNIFE_POS, id="knifePlace")]
    knife_show = sk.comp("ShowHide")
    knife["components"].append(knife_show)
    ends = sk.node("Ends", id="ends", components=[sk.comp("StepEnds", Ends=[
        [sk.listener("knife", "Hide"), sk.listener("waiting", "Hide"), sk.listener("plate", "Show"), sk.listener("toServe", "Show")],
        [sk.listener("arrow", "Show")]])])
    step = sk.node("Cutting", id="step", components=[
        sk.comp("BaconFish", HandAnim=sk.ref("hand"), Table=sk.ref("board"), BeforeCut=sk.ref("whole"), AfterCut=sk.ref("cut"),
                knifeAnim=sk.ref("chopping"), tableItems=[sk.ref("piece0"), sk.ref("piece1"), sk.ref("knife")],
                dummyObj=[sk.ref("waiting0"), sk.ref("waiting1")], clickObj=[sk.ref(f"served{i}") for i in range(4)],
                ArrowObj=[sk.ref("piecesPlace"), sk.ref("knifePlace")], OnComplete=[sk.listener("ends", "End")]),
        sk.comp("StartEvent", Delay=0.5, OnStart=[sk.listener("step", "ArrowFun")])])
    objects = [tray, board, *places, whole, cut, waiting, to_serve, plate, *pieces, knife, chopping, ends, step]
    doc = sk.step_scene("backgrounds/kitchen_warm", objects, go_on="BaconDecore")
    return with_components(doc, "arrow", sk.comp("ShowHide"))


DECOR = [
    ("yellow", "bacon/egg", [("bacon/egg", "bacon/side_egg"), ("bread", "bacon/side_bread"), ("food/tomato_slices", "bacon/side_tomato_slices"),
                             ("avocado", "bacon/side_avocado"), ("food/mushroom_half", "bacon/side_mushroom_half")]),
    ("red", "kitchen/ketchup_bottle", [("kitchen/ketchup_bottle", "bacon/sauce_ketchup"), ("bacon/bottle_mustard", "bacon/sauce_mustard"),
                                       ("bacon/bottle_bbq", "bacon/sauce_bbq"), ("bacon/bottle_mayo", "bacon/sauce_mayo"),
                                       ("kitchen/sauce_bottle_green", "bacon/sauce_green")]),
    ("green", "herb", [(g, f"bacon/garnish_{g}") for g in ("herb", "cheese", "chili_pepper", "lettuce", "corn")]),
]


def main():
    sk.write("scenes/BaconCut.json", bacon_cut(),
             "Bacon 1: two crispy strips cut on the board with the knife, then the four halves pressed onto the plate; "
             "the arrow leads to the decoration.")
    sk.write("scenes/BaconDecore.json", decoration_scene("bacon/served", (460, 300), (0, -2.6), 1.35, DECOR, "BaconDecore"),
             "Bacon 2: sides, sauces and garnish dragged onto the plate, two of each locked behind a rewarded video; "
             "the arrow ends the dish with the finish celebration.")
    return 0


if __name__ == "__main__":
    raise SystemExit(main())
