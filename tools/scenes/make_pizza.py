#!/usr/bin/env python3
"""Writes "Pizza", the whole pizza in one scene whose phases the sequencer (`PizzaManager`)
switches: the dough rolled out with the pin, the toppings (the content of "PizzaToppings", from
tools/make_toppings_content.py), the oven, and serving, which ends with the finish celebration.
Only the dough phase is active when the scene loads; each phase's arrow opens the next.

    python3 tools/scenes/make_pizza.py

Positions are world units (1 = 100 design pixels, origin at the centre, y up); sizes design pixels.
"""
import os
import sys

from dish_parts import animator, category_row, drag_item, pulsing_button, reward_popups
import scenekit as sk

sys.path.insert(0, os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
import make_toppings_content as tc  # noqa: E402

DOUGH_POS = (0, -2.4)
OVEN_POS = (0.4, -0.2)
OVEN_SCALE = 1.2
OVEN_PIZZA_POS = (0.4, -1.25)
SERVE_POS = (0, -2.45)
CATEGORY_COUNT = len(tc.CATEGORIES)
TOPPING_LAYERS = [layer for _, _, choices in tc.CATEGORIES for _, layer in choices]
COOKED = [f"pizza_oven/cooked_{layer.split('/')[-1]}" for layer in TOPPING_LAYERS]


def arrow(id, n):
    """A phase's go-on arrow: it tells the sequencer that phase n is over."""
    return sk.prefab("Toolkit/GoOnArrow", id=id, overrides=[
        sk.override("CustomButton", OnClick=[sk.CLICK, sk.listener("sequencer", "ArrowClickFun", n)])])


def phase(name, id, children, active=False):
    return sk.node(name, id=id, active=active, children=children, components=[sk.comp("ShowHide", PopsUp=False)])


def pizza_layers(prefix, count, w=460, h=280):
    return [sk.node(f"{prefix}{i}", components=[sk.rect(w, h), sk.image(TOPPING_LAYERS[0], False)], id=f"{prefix.lower()}{i}", active=False)
            for i in range(count)]


# ---------------------------------------------------------------- dough

def dough_phase():
    sheet = sk.node("Sheet", DOUGH_POS, [sk.rect(460, 280), sk.image("food/dough_flat", False), sk.comp("UiGroup", Alpha=0)],
                    id="sheet", scale=1.55)
    ball = sk.picture("DoughBall", "food/dough_ball", 260, 200, DOUGH_POS, id="doughBall", scale=1.6)
    pin = drag_item("RollingPin", "kitchen/rolling_pin", 460, 160, (DOUGH_POS[0], DOUGH_POS[1] + 0.1), id="pin", step="roller")
    step = sk.node("Rolling", id="roller", components=[sk.comp(
        "Roller", HandAnim=sk.ref("hand"), RollerImg=sk.ref("pin"), RollerObj=sk.ref("doughBall"), FinalObj=sk.ref("sheet"),
        ArrowAnim=sk.ref("doughArrow"))])
    flour = sk.picture("Flour", "kitchen/flour_bag", 200, 230, (-6.4, -2.9))
    return phase("DoughPhase", "doughPhase", [flour, ball, sheet, pin, step, arrow("doughArrow", 1)], active=True)


# ---------------------------------------------------------------- toppings

def toppings_phase():
    return phase("ToppingsPhase", "toppingsPhase", tc.toppings_objects() + [arrow("arrow", 2)])


# ---------------------------------------------------------------- oven

def oven_phase():
    oven = sk.picture("Oven", "pizza_oven/oven", 700, 560, OVEN_POS, scale=OVEN_SCALE)
    pizza = sk.node("OvenPizza", OVEN_PIZZA_POS, [sk.rect(460, 280), sk.image("food/pizza_base", False)],
                    children=pizza_layers("Baking", CATEGORY_COUNT), id="ovenPizza", scale=0.78)
    glow = sk.node("Glow", OVEN_POS, [sk.rect(700, 560), sk.image("pizza_oven/oven_glow", False), sk.comp("ShowHide")],
                   id="glow", scale=OVEN_SCALE, active=False)
    dial = sk.node("Dial", (-5.6, 0.4), [sk.rect(200, 200), sk.image("pizza_oven/dial", False), animator("StepSpin", enabled=False)], id="dial")
    on = pulsing_button("OvenOn", "pizza_oven/button_on", 220, (-5.6, -2.4),
                        [sk.CLICK, sk.listener("oven", "OwenOnFun", sk.ref("ovenOn")), sk.listener("oven", "OwenOffFun"),
                         sk.listener("glow", "Show")], id="ovenOn")
    take_out = pulsing_button("TakeOut", "pizza_oven/button_take_out", 220, (6.6, -2.4),
                              [sk.CLICK, sk.listener("sequencer", "ArrowClickFun", 3)], id="takeOut", active=False,
                              components=[sk.comp("UiGroup", Interactable=False, BlocksRaycasts=False)])
    pointer = sk.node("OvenPointer", (6.6, -0.7), [sk.rect(150, 150), sk.image("arrow_down", False), animator("StepHop")],
                      id="ovenPointer", active=False)
    step = sk.node("Oven", id="oven", components=[sk.comp(
        "Owen", SliderHandle=sk.ref("dial"), StopArrow=sk.ref("ovenPointer"), StopBtn=sk.ref("takeOut"), PizzaBase=sk.ref("ovenPizza"),
        PizzaInc=[sk.ref(f"baking{i}") for i in range(CATEGORY_COUNT)], FinalCookedInc=COOKED, CookedPizza="pizza_oven/cooked_base")])
    return phase("OvenPhase", "ovenPhase", [oven, pizza, glow, dial, on, take_out, pointer, step])


# ---------------------------------------------------------------- serving

SERVE = [  # button colour, icon, six choices as (panel picture, layer on the pizza)
    ("green", "herb", [(g, f"pizza_oven/serve_{g}") for g in ("herb", "lettuce", "cucumber", "avocado", "seedling", "broccoli")]),
    ("yellow", "pizza_oven/bottle_olive_oil", [(f"pizza_oven/bottle_{d}", f"pizza_oven/drizzle_{d}")
                                               for d in ("olive_oil", "honey", "chili_oil", "pesto", "bbq", "cream")]),
    ("blue", "pizza_oven/shaker_parmesan", [(f"pizza_oven/shaker_{s}", f"pizza_oven/sprinkle_{s}")
                                            for s in ("parmesan", "pepper", "chili_flakes", "oregano", "sesame", "salt")]),
    ("red", "tomato", [(f, f"pizza_oven/serve_{f.split('/')[-1]}") for f in ("tomato", "food/mushroom_half", "olive", "corn", "pineapple", "cheese")]),
]
PER = 6
STRIP_X = [2.5 * (i - (PER - 1) / 2) for i in range(PER)]
# The strip slides between two places that both lie inside the panel, so nothing of it shows
# outside the panel (the engine clips nothing but the letterbox).
STRIP_PLACES = [(0, -0.14), (0, 0.14)]


def serving_phase():
    pizza = sk.node("ServePizza", SERVE_POS, [sk.rect(460, 280), sk.image("pizza_oven/cooked_base", False)],
                    children=pizza_layers("Cooked", CATEGORY_COUNT) + pizza_layers("Serve", len(SERVE)), id="servePizza", scale=1.4)
    frames = [sk.picture(f"Frame{i}", "ui/choice_slot", 220, 230, (x, 0), color="#FFD59A") for i, x in enumerate(STRIP_X)]
    choices = [drag_item(f"Serve{i}", SERVE[0][2][i][0], 190, 190, (x, 0), id=f"serveChoice{i}", step="serving") for i, x in enumerate(STRIP_X)]
    locks = [sk.prefab("Ads/LockOverlay", id=f"serveLock{i}", overrides=[
        sk.override("Button", OnClick=[sk.listener("serving", "RewardButtonClick", sk.ref(f"serveLock{i}"))])]) for i in range(PER)]
    parking = sk.node("ServeLockParking", id="serveLockParking", children=locks)
    strip = sk.node("ServeStrip", STRIP_PLACES[0], id="serveStrip", children=frames + choices + [parking])
    places = [sk.node(f"StripPlace{i}", p, id=f"stripPlace{i}") for i, p in enumerate(STRIP_PLACES)]
    panel = sk.node("ServePanel", (0, 1.2), [sk.rect(1600, 340), sk.image("ui/panel_strip", False)],
                    children=places + [strip], id="servePanel", active=False)
    sparkles = sk.node("ServeSparkles", (SERVE_POS[0], SERVE_POS[1] + 0.3), id="serveSparkles", components=[sk.comp(
        "ParticleEffect", Sprite="particles/sparkle_yellow", Lifetime=0.9, Speed=4.5, Gravity=3, Size=0.45, Burst=28, Rate=0,
        StartColor="#FFFFFF", EndColor="#FFE08AFF")])
    categories = category_row(SERVE, "PropsClickFun", step="serving")
    hint = sk.node("ServeHint", components=[sk.comp("IdleHandHint", Hand=sk.ref("hand"), Choices=sk.ref("servePanel"),
                                                    ChoiceItems=[sk.ref(f"serveChoice{i}") for i in range(PER)],
                                                    Target=sk.ref("servePizza"), DoneWhenShown=sk.ref("serveArrow"))])
    step = sk.node("Serving", id="serving", components=[sk.comp(
        "FinalPizza", Panel2=sk.ref("servePanel"), ArrowObj=sk.ref("serveArrow"), panel2BtnsObj=sk.ref("serveStrip"),
        ParentObj=sk.ref("dragLayer"), Hit=sk.ref("servePizza"), Panel2Btns=[sk.ref(f"serveChoice{i}") for i in range(PER)],
        TableMainObj=[sk.ref(f"serve{c}") for c in range(len(SERVE))], Panel2PosArr=[sk.ref(f"stripPlace{i}") for i in range(2)],
        panel2Spr=[p for _, _, cs in SERVE for p, _ in cs], MainDishSpr=[d for _, _, cs in SERVE for _, d in cs],
        PizzaBase=sk.ref("servePizza"), PizzaInc=[sk.ref(f"cooked{i}") for i in range(CATEGORY_COUNT)],
        Part=sk.comp_ref("serveSparkles", "ParticleEffect"), CurrIdArr=[-1] * len(SERVE), CounterArr=[0] * len(SERVE),
        isRewardAvailable=True, RewardButtons=[sk.ref(f"serveLock{i}") for i in range(PER)],
        AdPopups=[sk.ref("serveOffer"), sk.ref("serveNovideo")], RewardButtonParent=sk.ref("serveLockParking"),
        RewardLockID=[PER * c + p for c in range(len(SERVE)) for p in tc.LOCKED_POSITIONS], LevelName="Pizza")])
    categories["name"] = "ServeCategories"
    for button in categories["children"]:
        button["name"] = "Serve" + button["name"]
    return phase("ServingPhase", "servingPhase", [pizza, categories, panel, sparkles, step, hint, arrow("serveArrow", 0)])


def sequencer():
    def switch(hide, show):
        return [sk.listener(hide, "Hide"), sk.listener(show, "Show")]
    return sk.node("Sequencer", id="sequencer", components=[sk.comp(
        "PizzaManager", OnComplete=[sk.listener("celebration", "Play")], onCompleteRoller=switch("doughPhase", "toppingsPhase"),
        onCompleteInc=switch("toppingsPhase", "ovenPhase"), onCompleteOwen=switch("ovenPhase", "servingPhase"))])


def serving_popups():
    offer = sk.prefab("Ads/RewardOffer", id="serveOffer", overrides=[
        sk.override("Button", "Card/Play", OnClick=[sk.listener("serving", "PlayVideoAds")])])
    return [offer, sk.prefab("Ads/NoVideo", id="serveNovideo")]


def scene():
    objects = [dough_phase(), toppings_phase(), oven_phase(), serving_phase(), sequencer()]
    return sk.step_scene("backgrounds/kitchen_warm", objects, finish_dish="servePizza", finish_hides=["servingPhase"],
                         pop_ups=tc.reward_popups() + serving_popups())


def main():
    sk.write("scenes/Pizza.json", scene(),
             "The whole pizza in one scene: the dough rolled out, the toppings chosen (two of each category locked behind a "
             "rewarded video), the pizza baked in the oven, then served with greens, drizzles, sprinkles and fresh toppings; "
             "each phase's arrow opens the next, the last ends with the finish celebration.")
    return 0


if __name__ == "__main__":
    raise SystemExit(main())
