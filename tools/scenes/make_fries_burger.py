#!/usr/bin/env python3
"""Writes the potato fries, "PotatoCut" (the potato put on the board, peeled, cut and dropped into
the fryer basket) and "FriesFry" (a fries kind chosen, fried, scooped into its box, then the finish
celebration), and the burger, "Burger": one scene of three panels, "Step1" (the burger built layer by
layer, with a strip of extras placed freely on the table), "Step2" (a bun toasted) and "Step3" (the
built burger served under its toasted bun, then the finish celebration).

    python3 tools/scenes/make_fries_burger.py

Positions are world units (1 = 100 design pixels, origin at the centre, y up; a child's position is
local to its parent); sizes design pixels. The table's top edge lies at y = -1.1 in the kitchen
backgrounds.
"""
from dish_parts import animator, drag_entries, drag_item, lock_overlays, pulsing_button, reward_popups, with_components
import scenekit as sk

LOCK_SIZE = 200


def hop_arrow(name, pos, rotation, id=None, scale=0.55):
    """A pointer hopping towards a button (its hop runs along its own y, so it is turned to face it)."""
    return sk.node(name, pos, [sk.rect(256, 256), sk.image("arrow_down", False), animator("StepHop")], id=id, rotation=rotation, scale=scale)


def shown_later(node):
    """`node` with ShowHide, so a bound event can show it: a button that comes into view is the one move offered."""
    node["components"] = node.get("components", []) + [sk.comp("ShowHide")]
    return node


def switched_off(node):
    """`node` starting switched off (no press, no drag, no pulse) until its step switches it on."""
    node["components"] = node.get("components", []) + [sk.comp("UiGroup", Interactable=False, BlocksRaycasts=False)]
    return node


# ---------------------------------------------------------------- PotatoCut

BOARD_POS = (-0.6, -1.9)
BASKET_POS = (5.2, -1.5)
PEEL_STAGES = [f"fries/potato_peel_{k}" for k in range(1, 4)] + ["fries/potato_peeled"]
CUT_STAGES = ["fries/potato_peeled"] + [f"fries/potato_cut_{k}" for k in range(1, 5)]


def potato_cut():
    board = sk.picture("Board", "kitchen/cutting_board", 600, 400, BOARD_POS, id="board")
    on_board = sk.picture("Potato", "fries/potato_peel_0", 300, 220, (BOARD_POS[0], BOARD_POS[1] + 0.2), id="potato", active=False)
    stages = [sk.node(f"Stage{k}", components=[sk.rect(300, 220), sk.image(s, False)], id=f"stage{k}", active=k == 0)
              for k, s in enumerate(CUT_STAGES)]
    # The cut potato is dragged whole: its own picture is a clear pad the size of the stages.
    split = sk.node("Splitimg", (BOARD_POS[0], BOARD_POS[1] + 0.2), [
        sk.rect(300, 220), sk.image("ui/pixel", color="#FFFFFF00"), sk.comp("UiGroup", Alpha=0, Interactable=False, BlocksRaycasts=False),
        sk.comp("EventTrigger", Entries=drag_entries())], children=stages, id="split")
    basket = sk.picture("FryerBasket", "fries/basket_empty", 360, 220, BASKET_POS, id="basketHit")
    fries = sk.picture("RawFries", "fries/basket_raw", 360, 220, BASKET_POS, id="fries", active=False)
    tools = [drag_item("0", "fries/potato_basket", 320, 260, (-6.0, -3.1), id="tool0"),
             drag_item("1", "kitchen/peeler", 180, 240, (3.4, -3.4), id="tool1", rotation=-20),
             drag_item("2", "knife", 230, 230, (6.4, -3.4), id="tool2")]
    peel = sk.node("PeelBits", (BOARD_POS[0], BOARD_POS[1] + 0.3), id="peel", components=[sk.comp(
        "ParticleEffect", Sprite="particles/dot", Lifetime=0.6, Speed=3, Gravity=6, Size=0.22, Rate=24, Burst=6,
        StartColor="#C8925AFF", EndColor="#9A6A3AFF")])
    step = sk.node("PotatoSteps", id="step", components=[sk.comp(
        "PototoPeel", hit=sk.ref("board"), Pototo=sk.ref("potato"), ParentObj=sk.ref("dragLayer"), Done=sk.ref("arrow"),
        Hand=sk.ref("hand"), spltimage=sk.ref("split"), Finalhit=sk.ref("basketHit"), Fries=sk.ref("fries"),
        Peel=sk.comp_ref("peel", "ParticleEffect"), GameObj=[sk.ref(f"tool{i}") for i in range(3)],
        CutStepArr=[sk.ref(f"stage{k}") for k in range(len(CUT_STAGES))], peelingSpr=PEEL_STAGES)])
    objects = [board, basket, fries, on_board, split, *tools, peel, step]
    return sk.step_scene("backgrounds/kitchen_warm", objects, go_on="FriesFry")


# ---------------------------------------------------------------- FriesFry

FRYER_POS = (-0.6, -0.9)
FRIES_KINDS = ["classic", "curly", "wedges"]
BOX_POS = (5.0, -2.2)


def fries_fry():
    fryer = sk.picture("Fryer", "fries/fryer", 520, 380, FRYER_POS, id="fryer", scale=1.2)
    # The oil glows from the on press to the off press.
    glow = shown_later(sk.picture("HotOil", "fries/fryer_glow", 520, 380, FRYER_POS, id="glow", active=False, scale=1.2))
    in_fryer = sk.picture("FryerBasket", "fries/basket_raw", 360, 220, (FRYER_POS[0] - 0.2, FRYER_POS[1] + 2.0), id="inFryer")
    lever = sk.node("Lever", (FRYER_POS[0] + 3.3, FRYER_POS[1] + 0.5), [sk.rect(120, 160), sk.image("burger/lever", False),
                                                                        animator("StepJiggle", enabled=False)], id="lever")
    # The column of boxes stands clear below the settings button, and the scoop clear of it.
    choices = [pulsing_button(f"Fries{n}", f"fries/box_{kind}_full", 200, (-6.4, 1.2 - 2.3 * n),
                              [sk.CLICK, sk.listener("step", "OwenBunClick", n), sk.listener("onBtn", "Show")], speed=3 + 0.4 * n, pulse=0.035)
               for n, kind in enumerate(FRIES_KINDS)]
    panel = sk.node("FriesChoices", children=[sk.picture("Backdrop", "ui/panel_vertical", 280, 720, (-6.4, -1.1)), *choices], id="panel")
    switch_at = (FRYER_POS[0] + 3.6, FRYER_POS[1] + 2.6)
    on_btn = shown_later(pulsing_button("FryerOn", "ui/button_play", 220, switch_at,
                                        [sk.listener("step", "OnBtnClick"), sk.listener("onBtn", "Hide"), sk.listener("glow", "Show")],
                                        id="onBtn", active=False))
    # The scoop of golden fries comes out only once the fries are fried.
    off_btn = pulsing_button("FryerOff", "ui/button_done", 220, (0, -1.4),
                             [sk.CLICK, sk.listener("scoop", "Show"), sk.listener("step", "OffBtnClick"), sk.listener("glow", "Hide")], id="offBtn")
    arrow2 = sk.node("OffPointer", (switch_at[0], switch_at[1] + 1.4), id="arrow2", active=False,
                     children=[hop_arrow("Pointer", (0, 0.1), 0), switched_off(off_btn)])
    tray = sk.picture("Tray", "kitchen/tray", 680, 380, (12.5, BOX_POS[1] - 0.6), id="tray", scale=0.6)
    tray_place = sk.node("TrayPlace", (BOX_POS[0], BOX_POS[1] - 0.6), id="trayPlace")
    box = sk.picture("FriesBox", "fries/box_classic_empty", 300, 300, BOX_POS, id="box", active=False)
    scoop = shown_later(drag_item("Scoop", "fries/scoop", 240, 222, (FRYER_POS[0] - 3.1, FRYER_POS[1] - 2.4), id="scoop", active=False))
    served = sk.node("ServedFries", (14, 0), children=[sk.picture("Plate", "kitchen/plate_red", 460, 300, (0, -0.9)),
                                                       sk.picture("Box", "fries/box_classic_full", 300, 300, (0, 0.3), id="finalObj")],
                     id="served")
    step = sk.node("Fryer", id="step", components=[sk.comp(
        "PototoFry", OwenObj=sk.ref("inFryer"), Arrow2=sk.ref("arrow2"), OnBtn=sk.ref("onBtn"), OffBtn=sk.ref("offBtn"),
        Handle=sk.ref("lever"), panel=sk.ref("panel"), FriesObj=sk.ref("box"), FinalPlate=sk.ref("tray"), FinalPos=sk.ref("trayPlace"),
        Arrow5=sk.ref("arrow"), FinalObj=sk.ref("finalObj"), AfterPrepare=["fries/basket_fried"],
        FriesBackSpr=[f"fries/box_{k}_empty" for k in FRIES_KINDS], FriesFinalSpr=[f"fries/box_{k}_full" for k in FRIES_KINDS],
        StepName="FriesFry", Scoop=sk.ref("scoop"), Hand=sk.ref("hand"))])
    objects = [in_fryer, fryer, glow, lever, panel, on_btn, arrow2, tray, tray_place, box, scoop, served, step]
    return sk.step_scene("backgrounds/kitchen_warm", objects, go_on=[sk.CLICK, sk.listener("celebration", "Play")],
                         finish_dish="served", finish_hides=["box", "inFryer", "fryer", "lever", "glow"])


# ---------------------------------------------------------------- Burger

# The build: category, button colour and icon, six choices (burger/<category>_<name>).
CATEGORIES = [
    ("patty", "red", ["beef", "chicken", "veggie", "fish", "egg", "bacon"]),
    ("cheese", "yellow", ["cheddar", "american", "swiss", "mozzarella", "pepperjack", "blue"]),
    ("veg", "green", ["lettuce", "tomato", "onion", "pickles", "cucumber", "mushroom"]),
    ("sauce", "orange", ["ketchup", "mustard", "mayo", "bbq", "pesto", "pink"]),
]
PER_CATEGORY = 6
# Choices told apart at a glance by the Twemoji picture of the food (the drawn layer, seen from the
# side, is a thin line in its slot); the others keep the drawn layer on its round plate.
CHOICE_PICTURES = {"patty_chicken": "chicken_leg", "patty_egg": "pan_fried_egg", "patty_bacon": "bacon",
                   "veg_lettuce": "lettuce", "veg_tomato": "tomato", "veg_onion": "onion", "veg_cucumber": "cucumber"}
CATEGORY_PICTURES = {"cheese": "cheese"}


def choice_picture(category, name):
    return CHOICE_PICTURES.get(f"{category}_{name}", f"burger/{category}_{name}_icon")
LOCKED = (4, 5)
# The extras placed freely on the table: their category number follows the build's.
EXTRAS = ["fries", "cup_with_straw", "salad"]
EXTRAS_CATEGORY = len(CATEGORIES)
BUNS = ["sesame", "plain", "brioche", "wholewheat"]
LOCKED_BUNS = [3]

PLATE_POS = (-1.6, -1.3)
# Where each category's layer lies above the bottom bun (local to the burger), bottom first.
LAYER_Y = [0.15, 0.45, 0.7, 0.85]
BOTTOM_BUN_Y = -0.5
TOP_BUN_Y = 1.55
BURGER_Y = 0.2
PLATE_SCALE = 1.1

# The item strip: one column on the right, of which a window shows three items; the covers above and
# below the window hide the rest, so the strip's two places both lie inside the panel.
STRIP_X = 5.0
ITEM = 200
PITCH = 2.3
WINDOW = 3
STRIP_PLACES = [(0, PITCH * WINDOW), (0, 0)]  # 0 down (the lower items show), 1 up (the first items show)
WINDOW_HALF = PITCH * WINDOW / 2


def item_y(i):
    return PITCH - PITCH * i


def category_button(n, colour, icon, step, extra_hide):
    badge = sk.node(f"Chosen{n}", (0.45, -0.5), [sk.rect(110, 55), sk.image("burger/patty_beef", False)], id=f"prev{n}", active=False)
    on_click = [sk.listener(step, "Panel2BtnClick", n), sk.listener(extra_hide, "Hide"), sk.listener(f"panel{step}", "Show")]
    button = pulsing_button(f"Category{n}", f"ui/category_{colour}", 160, (-7.7, 1.75 - 1.9 * n), on_click, id=f"category{n}",
                            speed=3 + 0.4 * n, pulse=0.035, children=[sk.picture("Icon", icon, 110, 110, (0, 0.05)), badge])
    return switched_off(button) if n else button


def strip_panel(name, panel_id, strip_id, items, step_id, begin, drag, end, arrows, extra_children=()):
    """An item panel on the right: the window, the sliding strip of items, the covers over the rest."""
    frames = [sk.picture(f"Frame{i}", "ui/choice_slot", 220, 230, (0, item_y(i)), color="#FFD59A") for i in range(len(items))]
    entries = drag_entries(step_id, begin, drag, end)
    kids = [sk.node(str(i), (0, item_y(i)), [sk.rect(ITEM, ITEM), sk.image(s), sk.comp("EventTrigger", Entries=entries)],
                    id=f"{strip_id}Item{i}") for i, s in enumerate(items)]
    strip = sk.node("Strip", STRIP_PLACES[1], children=frames + kids + list(extra_children), id=strip_id)
    cover_h = (540 - WINDOW_HALF * 100)
    covers = [sk.picture(f"Cover{k}", "ui/rounded_white", 300, cover_h + 40, (0, sign * (WINDOW_HALF + cover_h / 200)), raycast=True,
                         color="#FFE2B8") for k, sign in enumerate((1, -1))]
    return sk.node(name, (STRIP_X, 0),
                   [sk.rect(300, 1080), sk.image("ui/pixel", False, "#FFF4E0CC"), sk.comp("ShowHide")],
                   children=[strip, *covers, *arrows], id=panel_id, active=False)


def build_panel():
    sprites = [choice_picture(c, name) for c, _, names in CATEGORIES for name in names]
    arrows = [sk.button("StripUp", "ui/button_arrow_left", 140, 147, (0, WINDOW_HALF + 0.75), [sk.listener("build", "UpBtnClick")],
                        rotation=-90),
              sk.button("StripDown", "ui/button_arrow_left", 140, 147, (0, -WINDOW_HALF - 0.75), [sk.listener("build", "DownBtnClick")],
                        rotation=90)]
    # The lock overlays wait inside the strip, so a locked item's overlay slides with it.
    return strip_panel("BuildItems", "panelbuild", "strip", sprites[:PER_CATEGORY], "build", "OnBeginDrag1", "OnDrag1", "OnEndDrag1", arrows,
                       extra_children=[lock_overlays(PER_CATEGORY, step="build")])


def extras_panel():
    return strip_panel("ExtrasItems", "panelextras", "extrasStrip", EXTRAS, "build", "BeginDrag", "Drag", "EndDrag", [])


def burger_layers():
    bottom = sk.picture("BottomBun", "food/bun_bottom", 400, 200, (0, BOTTOM_BUN_Y))
    layers = [sk.node(f"Layer{c}", (0, LAYER_Y[c]), [sk.rect(400, 200), sk.image("burger/patty_beef", False)], id=f"layer{c}", active=False)
              for c in range(len(CATEGORIES))]
    return sk.node("Burger", (0, BURGER_Y), children=[bottom, *layers], id="burger")


def step1():
    plate = sk.node("Plate", PLATE_POS, [sk.rect(460, 300), sk.image("kitchen/plate", False)], scale=PLATE_SCALE,
                    children=[burger_layers()], id="plate")
    buttons = [category_button(n, colour, CATEGORY_PICTURES.get(c, choice_picture(c, names[0])), "build", "panelextras")
               for n, (c, colour, names) in enumerate(CATEGORIES)]
    extras_button = pulsing_button("Extras", "ui/category_blue", 160, (-5.7, -3.95),
                                   [sk.CLICK, sk.listener("extras", "Panel2BtnClick", EXTRAS_CATEGORY), sk.listener("panelbuild", "Hide"),
                                    sk.listener("panelextras", "Show")], speed=2.6, pulse=0.035,
                                   children=[sk.picture("Icon", "fries", 110, 110)])
    copy = sk.node("PlacedCopy", id="copy", active=False, components=[
        sk.rect(256, 256), sk.image("fries"), sk.comp("EventTrigger", Entries=drag_entries("build", "OnIncBeginDrag", "OnIncOnDrag", "OnIncEndDrag"))])
    sparkles = sk.node("Sparkles", (PLATE_POS[0], PLATE_POS[1] + 0.8), id="part", components=[sk.comp(
        "ParticleEffect", Sprite="particles/sparkle_yellow", Lifetime=0.9, Speed=4.5, Gravity=3, Size=0.45, Burst=24, Rate=0,
        StartColor="#FFFFFF", EndColor="#FFE08AFF")])
    hint = sk.node("ChoiceHint", components=[sk.comp("IdleHandHint", Hand=sk.ref("hand"), Choices=sk.ref("panelbuild"),
                                                     ChoiceItems=[sk.ref(f"stripItem{i}") for i in range(PER_CATEGORY)],
                                                     Target=sk.ref("plate"), DoneWhenShown=sk.ref("arrow"))])
    n = len(CATEGORIES)
    dish = [f"burger/{c}_{name}" for c, _, names in CATEGORIES for name in names] + EXTRAS
    icons = [choice_picture(c, name) for c, _, names in CATEGORIES for name in names] + EXTRAS
    build = sk.node("BuildStep", id="build", components=[sk.comp(
        "BurgerFirstStep", Panel2=sk.ref("panelbuild"), ArrowObj=sk.ref("arrow"), panel2BtnsObj=sk.ref("strip"),
        ParentObj=sk.ref("dragLayer"), Step2=sk.ref("step2"), Plate=sk.ref("plate"), DuplicateItems=sk.ref("copy"),
        ParentItems=sk.ref("placed"), DummyParent=sk.ref("burger"), panel2Spr=icons, MainDishSpr=dish,
        Panel2Btns=[sk.ref(f"stripItem{i}") for i in range(PER_CATEGORY)], TableMainObj=[sk.ref(f"layer{c}") for c in range(n)],
        Panel2PosArr=[sk.ref("stripDown"), sk.ref("stripUp")], PrevObj=[sk.ref(f"prev{c}") for c in range(n)],
        PropsArr=[sk.ref(f"category{c}") for c in range(n)], CurrIdArr=[-1] * n, CounterArr=[0] * n,
        Part=sk.comp_ref("part", "ParticleEffect"), StepName="Step1",
        OnComplete=[sk.listener("settingsPanel", "StarSnd")], isRewardAvailable=True,
        RewardButtons=[sk.ref(f"lock{i}") for i in range(PER_CATEGORY)], AdPopups=[sk.ref("offer"), sk.ref("novideo")],
        RewardButtonParent=sk.ref("lockparking"),
        RewardLockID=[PER_CATEGORY * c + p for c in range(n) for p in LOCKED], LevelName="Burger")])
    extras = sk.node("ExtrasPanel", id="extras", components=[sk.comp(
        "BurgerMainPanel", Panel2=sk.ref("panelextras"), panel2Spr=icons,
        Panel2Btns=[sk.ref(f"extrasStripItem{i}") for i in range(len(EXTRAS))])])
    places = [sk.node(f"StripPlace{k}", (STRIP_X + x, y), id=i) for k, ((x, y), i) in enumerate(zip(STRIP_PLACES, ("stripDown", "stripUp")))]
    return sk.node("Step1", children=[plate, sk.node("Placed", id="placed"), *buttons, extras_button, build_panel(), extras_panel(),
                                      copy, sparkles, *places, build, extras, hint], id="step1")


def step2():
    toaster_pos = (1.0, -1.2)
    in_toaster = sk.picture("InToaster", "burger/bun_sesame", 400, 200, (toaster_pos[0], toaster_pos[1] + 2.35), id="inToaster",
                            active=False, scale=0.85)
    toaster = sk.picture("Toaster", "kitchen/toaster", 460, 380, toaster_pos, scale=1.3)
    glow = shown_later(sk.picture("ToasterGlow", "kitchen/toaster_glow", 460, 380, toaster_pos, id="toasterGlow", active=False, scale=1.3))
    lever = sk.node("Lever", (toaster_pos[0] + 3.05, toaster_pos[1] + 0.35), [sk.rect(120, 160), sk.image("burger/lever", False),
                                                                              animator("StepJiggle", enabled=False)], id="lever")
    buns = [pulsing_button(str(n), f"burger/bun_{kind}_icon", 200, (-6.6 + 2.3 * (n % 2), 1.3 - 2.5 * (n // 2)),
                           [sk.listener("toaster", "OwenBunClick", n)], speed=3 + 0.4 * n, pulse=0.035, id=f"bun{n}")
            for n, kind in enumerate(BUNS)]
    panel = sk.node("BunChoices", children=[sk.picture("Backdrop", "ui/panel", 520, 560, (-5.45, 0.05), color="#FFFFFFE6"), *buns,
                                            lock_overlays(len(BUNS), step="toaster", parent_id="bunlocks", prefix="bunlock")], id="bunPanel")
    on_btn = pulsing_button("ToasterOn", "ui/button_play", 220, (0, -1.5), [sk.listener("toaster", "OnBtnClick"), sk.listener("toasterGlow", "Show")],
                            id="onBtn")
    arrow1 = sk.node("OnPointer", (6.6, 1.2), id="arrow1", active=False, children=[hop_arrow("Pointer", (0, 0.1), 0), on_btn])
    off_btn = pulsing_button("ToasterOff", "ui/button_done", 220, (0, -1.5),
                             [sk.listener("toaster", "OffBtnClick"), sk.listener("toasterGlow", "Hide"), sk.listener("panels", "LeaveStep2")],
                             id="offBtn")
    arrow2 = sk.node("OffPointer", (6.6, 1.2), id="arrow2", active=False, children=[hop_arrow("Pointer", (0, 0.1), 0), switched_off(off_btn)])
    first_bun = sk.node("ToastedBun", (-5.45, -3.55), children=[
        sk.picture("Plate", "kitchen/plate", 460, 300, (0, -0.1), scale=0.6),
        sk.picture("Bun", "burger/bun_sesame_toasted", 400, 200, (0, 0.25), id="firstBun", active=False, scale=0.6)])
    toaster_step = sk.node("ToasterStep", id="toaster", components=[sk.comp(
        "BurgerSecondStep", OwenObj=sk.ref("inToaster"), Arrow1=sk.ref("arrow1"), Arrow2=sk.ref("arrow2"), OnBtn=sk.ref("onBtn"),
        OffBtn=sk.ref("offBtn"), Handle=sk.ref("lever"), panel=sk.ref("bunPanel"), FirstBun=sk.ref("firstBun"),
        Step3Bun=sk.ref("topBun"), Panel2Btns=[sk.ref(f"bun{n}") for n in range(len(BUNS))],
        BeforePrepare=[f"burger/bun_{k}" for k in BUNS], AfterPrepare=[f"burger/bun_{k}_toasted" for k in BUNS],
        FinalBun=[f"burger/bun_{k}_toasted" for k in BUNS], StepName="Step2", isRewardAvailable=True,
        RewardButtons=[sk.ref(f"bunlock{i}") for i in range(len(BUNS))], AdPopups=[sk.ref("bunoffer"), sk.ref("bunnovideo")],
        RewardButtonParent=sk.ref("bunlocks"), RewardLockID=LOCKED_BUNS, LevelName="BurgerBuns")])
    cover = sk.picture("Kitchen", "backgrounds/kitchen_sky", 1920, 1080, raycast=True)
    return sk.node("Step2", children=[cover, in_toaster, toaster, glow, lever, panel, arrow1, arrow2, first_bun, toaster_step],
                   id="step2", active=False)


def step3():
    cover = sk.picture("Kitchen", "backgrounds/kitchen_mint", 1920, 1080, raycast=True)
    # The frozen copies keep the built layers' world places, so the serving plate lies where the build's did.
    served = sk.node("ServedBurger", PLATE_POS, children=[
        sk.picture("Plate", "kitchen/plate_green", 460, 300, scale=PLATE_SCALE),
        sk.node("Frozen", id="frozen", scale=PLATE_SCALE),
        sk.picture("TopBun", "burger/bun_sesame_toasted", 400, 200, (0, (BURGER_Y + TOP_BUN_Y) * PLATE_SCALE), id="topBun", scale=PLATE_SCALE)],
        id="served")
    serve = sk.node("ServeStep", id="serve", components=[sk.comp(
        "BurgerFirstStep", NextStepParent=sk.ref("frozen"), DummyParent=sk.ref("burger"), StepName="Step3")])
    done = pulsing_button("Serve", "ui/button_done", 240, (8.0, -3.75),
                          [sk.listener("serve", "FinishLevel"), sk.listener("celebration", "Play")], id="doneBtn")
    return sk.node("Step3", children=[cover, served, serve, done], id="step3", active=False)


def burger():
    panels = sk.node("Panels", id="panels", components=[sk.comp("BurgerPanels", Step1=sk.ref("step1"), Step2=sk.ref("step2"),
                                                                  Step3=sk.ref("step3"))])
    go_on = [sk.CLICK, sk.listener("build", "step1Click"), sk.listener("arrow", "Hide"), sk.listener("panels", "LeaveStep1")]
    doc = sk.step_scene("backgrounds/kitchen_warm", [step1(), step2(), step3(), panels], go_on=go_on, back_to=None,
                        finish_dish="served", finish_hides=["doneBtn"], pop_ups=reward_popups("build") + reward_popups("toaster", "bun"))
    return with_components(doc, "arrow", sk.comp("ShowHide"))


def main():
    sk.write("scenes/PotatoCut.json", potato_cut(),
             "Potato fries 1: a potato from the basket onto the board, four peeler strokes, four knife cuts, the cut potato "
             "into the fryer basket; the arrow leads to the fryer.")
    sk.write("scenes/FriesFry.json", fries_fry(),
             "Potato fries 2: a kind of fries chosen, the fryer switched on for seven seconds and off, the fries scooped into "
             "their box; the arrow ends the dish with the finish celebration.")
    sk.write("scenes/Burger.json", burger(),
             "The burger: Step1 builds it layer by layer (extras placed freely on the table), Step2 toasts a bun, Step3 serves "
             "the built burger under its toasted bun and ends the dish with the finish celebration.")
    return 0


if __name__ == "__main__":
    raise SystemExit(main())
