#!/usr/bin/env python3
"""Writes the vegetable roll: "VegRoll" (the stove lit, then oil, onion, carrot and cabbage, then
peas, spice and the spatula into the pan: the filling fried and stirred), "VegRollDough" (the
dough rolled out into a sheet with the pin), "VegStuff" (the sheet trimmed along four lines,
its edge turned, five fillings laid on and the roll rolled up) and "VegRollDecore" (sauces, sides
and garnish on the plate, then the finish celebration).

    python3 tools/scenes/make_vegroll.py

Positions are world units (1 = 100 design pixels, origin at the centre, y up); sizes design pixels.
The table's top edge lies at y = -1.1 in the kitchen backgrounds.
"""
from dish_parts import animator, decoration_scene, drag_entries, drag_item, layers, pulsing_button, with_components
from make_seekh import pointer
import scenekit as sk

MIX_DRAG = dict(begin="BeginDragItems", drag="onDragItems", end="DropItems")

# ---------------------------------------------------------------- VegRoll

STOVE_POS = (0, -2.3)
PAN_POS = (0.5, -1.0)
# Each item: table picture, size, place on the table, its content in the pan, seconds.
FILLING_ITEMS = [
    ("kitchen/oil_bottle", (160, 256), (-6.6, -2.9), "kitchen/pan_fill_oil", 2),
    ("onion", (200, 200), (-4.6, -3.4), "vegroll/pan_onion", 2),
    ("carrot", (200, 200), (4.8, -3.4), "vegroll/pan_carrot", 2),
    ("lettuce", (200, 200), (6.8, -3.2), "vegroll/pan_cabbage", 2),
    ("pea_pod", (200, 200), (-6.4, -3.3), "vegroll/pan_peas", 2),
    ("kitchen/spice_jar_yellow", (180, 216), (-4.4, -3.3), "vegroll/pan_spice", 2),
    ("kitchen/spatula", (180, 240), (5.6, -3.1), "vegroll/pan_filling", 3),
]
FILLING_SETS = [4, 3]


def held_over(i, sprite, w, h):
    return sk.node(f"Pour{i}", (PAN_POS[0] - 1.6, PAN_POS[1] + 2.2), id=f"pour{i}", active=False, children=[
        sk.node("Held", components=[sk.rect(w, h), sk.image(sprite, False), animator("StepPour")], rotation=120)])


def mixing_item(i, sprite, w, h, pos):
    return sk.node(f"Item{i}", pos, [sk.rect(w, h), sk.image(sprite), sk.comp("EventTrigger", Entries=drag_entries(**MIX_DRAG))], id=f"item{i}")


def veg_filling():
    n = len(FILLING_ITEMS)
    tool = n - 1
    stove = sk.picture("Stove", "kitchen/stove", 720, 360, STOVE_POS)
    flame = sk.node("StoveOn", STOVE_POS, [sk.rect(720, 360), sk.image("kitchen/stove_on", False), sk.comp("ShowHide", PopsUp=False)],
                    id="stoveOn", active=False)
    contents = [(f"Content{i}", item[3], f"content{i}", False) for i, item in enumerate(FILLING_ITEMS)]
    pan = layers("Pan", PAN_POS, 640, 330, [("Back", "kitchen/pan", None, True)] + contents, id="pan", scale=1.05)
    sizzle = sk.node("Sizzle", (PAN_POS[0] - 0.4, PAN_POS[1] + 1.1), [sk.rect(360, 260), sk.image("kitchen/steam_bubbles", False), animator("StepHop")],
                     id="fryPart", active=False)
    stirring = sk.node("Stirring", (PAN_POS[0] - 0.2, PAN_POS[1] + 1.0), id="mixpart", active=False, children=[
        sk.node("Spatula", components=[sk.rect(200, 270), sk.image("kitchen/spatula", False), animator("StepJiggle")], rotation=-30)])
    pours = [held_over(i, sprite, w, h) for i, (sprite, (w, h), *_r) in enumerate(FILLING_ITEMS[:tool])]
    items = [mixing_item(i, sprite, w, h, pos) for i, (sprite, (w, h), pos, *_r) in enumerate(FILLING_ITEMS)]
    table = sk.node("Table", id="tableGroup", children=[stove, flame, pan, sizzle, *pours, stirring, *items])
    stove_btn = pulsing_button("StoveButton", "seekh/button_fire", 230, (6.9, 0.4), [sk.listener("step", "onStove"), sk.listener("stoveOn", "Show")],
                               id="stoveBtn")
    sparkle = sk.node("Sparkle", id="sparkle", components=[sk.comp("ParticleEffect", Sprite="particles/sparkle_yellow", Rate=0)])
    step = sk.node("Filling", id="step", components=[sk.comp(
        "MixingManager3", groups=[sk.ref("tableGroup"), sk.ref("tableGroup")],
        TableItems=[sk.ref(f"item{i}") for i in range(n)], BowlItems=[sk.ref(f"content{i}") for i in range(n)],
        BowlItemsAnim=[sk.ref(f"pour{i}") for i in range(tool)], nextBtn=sk.ref("arrow"), doneBtn=sk.ref("arrow"),
        MixPart=sk.ref("mixpart"), StArrow=sk.ref("stovePointer"), Btn=sk.ref("stoveBtn"), FryPart=sk.ref("fryPart"),
        Bowl=sk.ref("pan"), HandArrow=sk.ref("hand"), Panel=sk.ref("tableGroup"), rewP=sk.comp_ref("sparkle", "ParticleEffect"),
        levelName="VegRoll", ItemSeperator=FILLING_SETS, MixingToolID=tool, AnimTime=[item[4] for item in FILLING_ITEMS],
        OnComplete=[sk.listener("stoveOn", "Hide"), sk.listener("step", "ShowDoneBtn")])])
    objects = [table, pointer("stovePointer", (6.9, 2.2)), stove_btn, sparkle, step]
    return sk.step_scene("backgrounds/kitchen_warm", objects, go_on="VegRollDough")


# ---------------------------------------------------------------- VegRollDough

DOUGH_POS = (0, -1.6)


def veg_dough():
    board = sk.picture("Board", "kitchen/cutting_board", 600, 400, (0, -1.9), scale=1.35)
    sheet = sk.node("Sheet", (0, -1.5), [sk.rect(560, 400), sk.image("vegroll/roll_0", False), sk.comp("UiGroup", Alpha=0)], id="sheet")
    ball = sk.picture("DoughBall", "food/dough_ball", 260, 200, DOUGH_POS, id="doughBall", scale=1.3)
    pin = drag_item("RollingPin", "kitchen/rolling_pin", 460, 160, (DOUGH_POS[0], DOUGH_POS[1] + 0.1), id="pin", step="roller")
    flour = sk.picture("Flour", "kitchen/flour_bag", 200, 230, (-6.6, -2.9))
    step = sk.node("Rolling", id="roller", components=[sk.comp(
        "Roller", HandAnim=sk.ref("hand"), RollerImg=sk.ref("pin"), RollerObj=sk.ref("doughBall"), FinalObj=sk.ref("sheet"),
        ArrowAnim=sk.ref("arrow"))])
    return sk.step_scene("backgrounds/kitchen_warm", [board, flour, sheet, ball, pin, step], go_on="VegStuff")


# ---------------------------------------------------------------- VegStuff

ROLL_POS = (0, -1.2)
# The four guide lines along the sheet's edges, in the order of the strokes: top, bottom, left, right.
LINES = [("vegroll/guide_across", 460, 24, (0, 0.1)), ("vegroll/guide_across", 460, 24, (0, -2.5)),
         ("vegroll/guide_down", 24, 300, (-2.0, -1.2)), ("vegroll/guide_down", 24, 300, (2.0, -1.2))]
# The fillings in the order they are asked for: picture, size, place.
FILLINGS = [("vegroll/filling_bowl", (220, 220), (-5.3, -2.0)), ("carrot", (190, 190), (-7.5, -2.2)),
            ("lettuce", (190, 190), (5.1, -2.0)), ("bell_pepper", (190, 190), (7.5, -2.2)), ("cheese", (180, 180), (-6.4, -3.9))]
KNIFE_DRAG = dict(begin="knifeBeginDrag", drag="knifeOnDrag", end="knifeEndDrag")
FILLING_DRAG = dict(begin="knifeBeginDrag", drag="knifeOnDrag", end="EndDragItems")


def veg_stuff():
    board = sk.picture("Board", "kitchen/cutting_board", 600, 400, (0, -1.6), scale=1.2)
    roll = sk.node("Roll", ROLL_POS, [sk.rect(560, 400), sk.image("vegroll/roll_0"),
                                      sk.comp("CustomButton", OnClick=[sk.listener("step", "RollClk")], pulseScale=0.03, speed=4)], id="roll")
    lines = [sk.node(f"Line{i}", p, [sk.rect(w, h), sk.image(s, False)], id=f"line{i}", active=False) for i, (s, w, h, p) in enumerate(LINES)]
    chops = [sk.node(f"Cutting{i}", (p[0] + 0.3, p[1] + 0.9), [sk.rect(220, 220), sk.image("knife", False), animator("StepChop")],
                     id=f"chop{i}", active=False, rotation=-50) for i, (_, _, _, p) in enumerate(LINES)]
    knife = sk.node("Knife", (6.5, -3.6), [sk.rect(220, 220), sk.image("knife"), sk.comp("EventTrigger", Entries=drag_entries(**KNIFE_DRAG))],
                    id="knife", rotation=-15)
    fillings = [sk.node(f"Filling{i}", p, [sk.rect(w, h), sk.image(s), sk.comp("EventTrigger", Entries=drag_entries(**FILLING_DRAG))],
                        id=f"filling{i}") for i, (s, (w, h), p) in enumerate(FILLINGS)]
    place = sk.node("RollPlace", (0, -0.6), id="rollPlace")
    step = sk.node("Stuffing", id="step", components=[sk.comp(
        "VegStufManager", Hand=sk.ref("hand"), Arrow=sk.ref("rollPointer"), Roll=sk.ref("roll"), knife=sk.ref("knife"), DoneBtn=sk.ref("arrow"),
        movepos=sk.ref("rollPlace"), KnifeAnim=[sk.ref(f"chop{i}") for i in range(4)],
        TableObjs=[sk.ref("knife")] * 4 + [sk.ref(f"filling{i}") for i in range(len(FILLINGS))],
        Lines=[sk.ref(f"line{i}") for i in range(4)], RollSprs=[f"vegroll/roll_{k}" for k in range(13)])])
    objects = [board, roll, *lines, place, *fillings, knife, *chops, pointer("rollPointer", (0, 1.6)), step]
    doc = sk.step_scene("backgrounds/kitchen_warm", objects, go_on="VegRollDecore")
    return with_components(doc, "arrow", sk.comp("ShowHide"))


# ---------------------------------------------------------------- VegRollDecore

DECOR = [
    ("red", "vegroll/bottle_ketchup", [(f"vegroll/bottle_{s}", f"vegroll/sauce_{s}") for s in ("ketchup", "green", "chili", "mayo", "mustard")]),
    ("green", "lettuce", [(s, f"vegroll/side_{s}") for s in ("lettuce", "tomato", "cucumber", "onion", "carrot")]),
    ("yellow", "cheese", [(s, f"vegroll/garnish_{s}") for s in ("cheese", "herb", "chili_pepper", "olive", "lemon")]),
]


def veg_decore():
    return decoration_scene("vegroll/plate", (560, 360), (0, -2.35), 1.1, DECOR, "VegRollDecore")


def main():
    sk.write("scenes/VegRoll.json", veg_filling(),
             "Vegetable roll 1: the stove lit, then the vegetables one by one into the pan and stirred with the spatula; "
             "the arrow leads to the dough.")
    sk.write("scenes/VegRollDough.json", veg_dough(),
             "Vegetable roll 2: the dough rolled out into a sheet with the pin; the arrow leads to the stuffing.")
    sk.write("scenes/VegStuff.json", veg_stuff(),
             "Vegetable roll 3: the sheet trimmed along four lines, its edge turned, five fillings laid on and the roll rolled up; "
             "the arrow leads to the plate.")
    sk.write("scenes/VegRollDecore.json", veg_decore(),
             "Vegetable roll 4: sauces, sides and garnish dragged onto the plate, two of each locked behind a rewarded video; "
             "the arrow ends the dish with the finish celebration.")
    return 0


if __name__ == "__main__":
    raise SystemExit(main())
