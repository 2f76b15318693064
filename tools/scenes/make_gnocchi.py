#!/usr/bin/env python3
"""Writes the gnocchi: "GnocchiPeel" (two potatoes peeled on the board and put in the bowl),
"GnocchiCut" (the dough onto the table, rubbed into a long strand and cut seven times),
"GnocchiRolling" (nine balls each rubbed into a ridged gnocchi on the board and taken to the
plate) and "GnocchiDecore" (sauces, cheeses and garnish on the plate, then the finish
celebration).

    python3 tools/scenes/make_gnocchi.py

Positions are world units (1 = 100 design pixels, origin at the centre, y up); sizes design pixels.
The table's top edge lies at y = -1.1 in the kitchen backgrounds.
"""
from dish_parts import animator, decoration_scene, drag_entries, drag_item, layers, with_components
from make_seekh import pointer
import scenekit as sk

# ---------------------------------------------------------------- GnocchiPeel

BOARD_POS = (-0.6, -1.8)
BOWL_POS = (6.2, -1.9)


def gnocchi_peel():
    board = sk.picture("Board", "kitchen/cutting_board", 600, 400, BOARD_POS, id="board", scale=1.15)
    potatoes = [drag_item(str(i), "fries/potato_peel_0", 300, 220, p, id=f"potato{i}", scale=0.8) for i, p in enumerate([(-6.7, -2.0), (-6.7, -3.9)])]
    peeler = drag_item("2", "kitchen/peeler", 180, 240, (3.2, -3.4), id="peeler", rotation=-30)
    peeling = sk.picture("Peeling", "fries/potato_peel_0", 300, 220, (BOARD_POS[0], BOARD_POS[1] + 0.1), id="peeling", active=False, scale=1.1)
    # The peeled potato shown on the board is the one dragged to the bowl.
    peeled = drag_item("3", "fries/potato_peeled", 300, 220, (BOARD_POS[0], BOARD_POS[1] + 0.1), id="peeled", active=False, scale=1.1)
    in_bowl = [("InBowl0", "gnocchi/potato_in_bowl_0", "inBowl0", False), ("InBowl1", "gnocchi/potato_in_bowl_1", "inBowl1", False)]
    bowl = layers("Bowl", BOWL_POS, 460, 330, [("Back", "kitchen/bowl_steel_back", None, True)] + in_bowl +
                  [("Front", "kitchen/bowl_steel_front", None, True)], id="bowl", scale=0.8)
    step = sk.node("Peeling", id="step", components=[sk.comp(
        "PotatoPeeling", HandAnim=sk.ref("hand"), Table=sk.ref("board"), ParentObj=sk.ref("dragLayer"), PotatoAnim=sk.ref("peeling"),
        FinalPotato=sk.ref("peeled"), Bowl=sk.ref("bowl"),
        PropsArr=[sk.ref("potato0"), sk.ref("potato1"), sk.ref("peeler"), sk.ref("peeled")],
        BowlPotato=[sk.ref("inBowl0"), sk.ref("inBowl1")],
        PeelingSpr=["fries/potato_peel_1", "fries/potato_peel_2", "fries/potato_peel_3", "fries/potato_peeled", "fries/potato_peel_0"],
        OnComplete=[sk.listener("arrow", "Show")])])
    doc = sk.step_scene("backgrounds/kitchen_warm", [board, bowl, peeling, peeled, *potatoes, peeler, step], go_on="GnocchiCut")
    return with_components(doc, "arrow", sk.comp("ShowHide"))


# ---------------------------------------------------------------- GnocchiCut

STRAND_POS = (0, -1.7)
SEGMENT = 1.1  # world width of one of the eight pieces of the strand


def gnocchi_cut():
    table = sk.picture("Board", "kitchen/cutting_board", 600, 400, (0, -1.9), id="table", scale=(1.7, 1.2))
    dough = drag_item("0", "gnocchi/dough_bowl", 460, 330, (-7.3, -3.0), id="dough", scale=0.6)
    strand = sk.node("1", STRAND_POS, [sk.rect(540, 170), sk.image("food/dough_log"), sk.comp("UiGroup"),
                                       sk.comp("EventTrigger", Entries=drag_entries())], id="strand", active=False)
    xs = [SEGMENT * (i - 3.5) for i in range(8)]
    uncut = [sk.picture(f"Piece{i}", "gnocchi/strand_segment", 110, 66, (x, 0), id=f"uncut{i}") for i, x in enumerate(xs)]
    cut = [sk.picture(f"Cut{i}", "gnocchi/piece", 120, 96, (x * 1.12, 0), id=f"cut{i}", active=False) for i, x in enumerate(xs)]
    final = sk.node("CutStrand", STRAND_POS, [sk.comp("UiGroup", Alpha=0)], id="cutStrand", active=False, children=uncut + cut)
    chops = [sk.node(f"Chop{k}", (STRAND_POS[0] + xs[k] + SEGMENT / 2 + 0.35, STRAND_POS[1] + 1.0),
                     [sk.rect(200, 200), sk.image("knife", False), animator("StepChop")], id=f"chop{k}", active=False, rotation=-50)
             for k in range(7)]
    knife = drag_item("2", "knife", 220, 220, (7.3, -3.0), id="knife", rotation=-20)
    step = sk.node("Cutting", id="step", components=[sk.comp(
        "GnocchiCut", HandAnim=sk.ref("hand"), ParentObj=sk.ref("dragLayer"), TableHit=sk.ref("table"), RollObj=sk.ref("strand"),
        KnifeObj=sk.ref("knife"), Arrow=sk.ref("strandPointer"), FinalCutObj=sk.ref("cutStrand"), BowlObj=sk.ref("dough"),
        AnimArr=[sk.ref(f"chop{k}") for k in range(7)], CutObj1=[sk.ref(f"uncut{i}") for i in range(8)],
        CutObj2=[sk.ref(f"cut{i}") for i in range(8)], OnComplete=[sk.listener("arrow", "Show")])])
    objects = [table, strand, final, dough, knife, *chops, pointer("strandPointer", (0, 0.2)), step]
    doc = sk.step_scene("backgrounds/kitchen_warm", objects, go_on="GnocchiRolling")
    return with_components(doc, "arrow", sk.comp("ShowHide"))


# ---------------------------------------------------------------- GnocchiRolling

BALLS_POS = (-6.2, -2.6)
HIT_POS = (0.2, -2.0)
SHAPES_POS = (6.4, -2.4)
SHAPES = 9


def gnocchi_rolling():
    balls = [drag_item(str(i), "food/dough_ball", 182, 140, (1.75 * (i % 3 - 1), 1.3 * (1 - i // 3)), id=f"ball{i}") for i in range(SHAPES)]
    ball_tray = sk.node("Balls", BALLS_POS, [sk.rect(600, 460), sk.image("kitchen/tray", False)], id="balls", children=balls)
    board = sk.picture("Board", "kitchen/cutting_board", 600, 400, HIT_POS, id="board", scale=0.95)
    rolling = sk.node("Rolling", (HIT_POS[0], HIT_POS[1] + 0.1), [sk.rect(260, 200), sk.image("food/dough_ball"), sk.comp("UiGroup"),
                                                                 sk.comp("EventTrigger", Entries=drag_entries(begin="OnBeginDragShape", drag="OnDragShape",
                                                                                                              end="OnEndDragShape"))],
                      id="rolling", active=False)
    shape = drag_item("12", "food/gnocchi", 160, 130, (HIT_POS[0], HIT_POS[1] + 0.1), id="shape", scale=1.5)
    shape["components"].append(sk.comp("UiGroup", Alpha=0))
    shapes = [sk.picture(f"Shape{i}", "food/gnocchi", 100, 81, (1.05 * (i % 3 - 1), 0.75 * (1 - i // 3)), id=f"shape{i}", active=False)
              for i in range(SHAPES)]
    plate = sk.node("ShapesPlate", SHAPES_POS, [sk.rect(460, 300), sk.image("kitchen/plate", False)], id="plate1", scale=(0.95, 1.15), children=shapes)
    step = sk.node("Shaping", id="step", components=[sk.comp(
        "GnocchiRolling", HandAnim=sk.ref("hand"), ParentObj=sk.ref("dragLayer"), RollingObj1=sk.ref("rolling"), RollingObj2=sk.ref("shape"),
        Hit=sk.ref("board"), Plate1=sk.ref("plate1"), plate=sk.ref("balls"), Arrow=sk.ref("boardPointer"),
        FinalRollArr=[sk.ref(f"shape{i}") for i in range(SHAPES)], OnComplete=[sk.listener("arrow", "Show")])])
    objects = [ball_tray, board, plate, rolling, shape, pointer("boardPointer", (HIT_POS[0], HIT_POS[1] + 2.2)), step]
    doc = sk.step_scene("backgrounds/kitchen_warm", objects, go_on="GnocchiDecore")
    return with_components(doc, "arrow", sk.comp("ShowHide"))


# ---------------------------------------------------------------- GnocchiDecore

DECOR = [
    ("red", "gnocchi/bottle_tomato", [(f"gnocchi/bottle_{s}", f"gnocchi/sauce_{s}") for s in ("tomato", "pesto", "cream", "butter", "pumpkin")]),
    ("yellow", "cheese", [(s, f"gnocchi/cheese_{s.split('/')[-1]}") for s in
                          ("cheese", "pizza/cheese_mozzarella_wedge", "pizza/cheese_feta_wedge", "pizza/cheese_cheddar_wedge", "pizza/cheese_blue_wedge")]),
    ("green", "herb", [(s, f"gnocchi/garnish_{s.split('/')[-1]}") for s in ("herb", "tomato", "olive", "food/mushroom_half", "garlic")]),
]


def gnocchi_decore():
    return decoration_scene("gnocchi/plate", (560, 360), (0, -2.35), 1.1, DECOR, "GnocchiDecore", component="PanCakeDecore")


def main():
    sk.write("scenes/GnocchiPeel.json", gnocchi_peel(),
             "Gnocchi 1: two potatoes peeled on the board with the peeler and put in the bowl; the arrow leads to the dough.")
    sk.write("scenes/GnocchiCut.json", gnocchi_cut(),
             "Gnocchi 2: the dough onto the table, rubbed into a long strand and cut seven times into eight pieces; "
             "the arrow leads to the shaping.")
    sk.write("scenes/GnocchiRolling.json", gnocchi_rolling(),
             "Gnocchi 3: nine balls, each rubbed on the board into a ridged gnocchi and taken to the plate; the arrow leads to the plate.")
    sk.write("scenes/GnocchiDecore.json", gnocchi_decore(),
             "Gnocchi 4: sauces, cheeses and garnish dragged onto the plate, two of each locked behind a rewarded video; "
             "the arrow ends the dish with the finish celebration.")
    return 0


if __name__ == "__main__":
    raise SystemExit(main())
