#!/usr/bin/env python3
"""Writes the waffle dish: "WaffleMix" (the batter, item by item into the bowl, then the machine
mixer and the loader), "WaffleIron" (two pours into the iron, close, heat, open) and
"WaffleDecore" (fruit, sauce and extras on the waffle, then the finish celebration), and the small
animations the dish scenes share.

    python3 tools/scenes/make_waffles.py

Positions are world units (1 = 100 design pixels, origin at the centre, y up); sizes design pixels.
The table's top edge lies at y = -1.1 in the kitchen backgrounds.
"""
from dish_parts import animator, decoration_scene, drag_entries, drag_item, layers, pulsing_button, with_components, write_animations
import scenekit as sk

BOWL_POS = (0, -0.9)
BOWL_SCALE = 1.15

# ---------------------------------------------------------------- WaffleMix

# Each item: object name, table picture, size, place on the table, its content in the bowl, its
# pour (picture held over the bowl, stream or None), seconds, mixing item.
MIX_ITEMS = [
    ("Flour", "kitchen/flour_bag", (200, 230), (-6.3, -2.9), "waffles/bowl_flour", ("kitchen/flour_bag", None), 2, False),
    ("Egg", "egg", (180, 180), (-3.9, -3.3), "waffles/bowl_egg", ("egg", "waffles/stream_egg"), 2, False),
    ("Milk", "kitchen/milk_bottle", (160, 260), (4.4, -2.9), "waffles/bowl_milk", ("kitchen/milk_bottle", "waffles/stream_milk"), 3, False),
    ("Butter", "butter", (200, 200), (-5.2, -3.1), "waffles/bowl_butter", ("butter", None), 2, False),
    ("Mixer", "kitchen/hand_mixer", (240, 240), (5.0, -3.0), "waffles/bowl_swirl", None, 4, True),
]
MIX_SETS = [3, 2]


def pour(i, held, stream):
    """The item tipped over the bowl while it pours, with its stream."""
    kids = [sk.node("Held", (0.5, 0.6), [sk.rect(200, 200), sk.image(held, False), animator("StepPour")], rotation=130)]
    if stream:
        kids.append(sk.node("Stream", (0, -0.9), [sk.rect(80, 260), sk.comp("Image", Sprite=stream, RaycastTarget=False,
                                                                           FillMethod="Vertical", FillOrigin="Bottom")], id=f"stream{i}"))
    return sk.node(f"Pour{i}", (BOWL_POS[0] - 0.4, BOWL_POS[1] + 2.9), children=kids, id=f"pour{i}", active=False)


def mixer_at_work():
    """The hand mixer standing in the bowl, shaking, and the whirl of its beaters."""
    whirl = sk.node("Whirl", (0, -0.7), [sk.rect(200, 140), sk.image("cyclone", False, "#FFFFFFB0"), animator("StepSpin")])
    held = sk.node("Mixer", (0.2, 0.5), [sk.rect(300, 300), sk.image("kitchen/hand_mixer", False), animator("StepJiggle")])
    return sk.node("MixerAtWork", (BOWL_POS[0], BOWL_POS[1] + 1.3), children=[whirl, held], id="mixpart", active=False)


def waffle_mix():
    contents = [(f"Content{i}", item[4], f"content{i}", False) for i, item in enumerate(MIX_ITEMS)]
    bowl = layers("Bowl", BOWL_POS, 460, 330, [("Back", "kitchen/bowl_back", None, True)] + contents + [
        ("Batter", "kitchen/bowl_fill_batter", "mixed", False), ("Whisked", "waffles/bowl_whisked", "finished", False),
        ("Front", "kitchen/bowl_front", None, True)], id="bowl", scale=BOWL_SCALE)
    # The items are named by their place in the order, which the step reads as their id.
    items = [drag_item(str(i), sprite, w, h, pos, id=f"item{i}") for i, (_, sprite, (w, h), pos, *_r) in enumerate(MIX_ITEMS)]
    pours = [pour(i, *item[5]) if item[5] else mixer_at_work() for i, item in enumerate(MIX_ITEMS)]
    n = len(MIX_ITEMS)
    step = sk.node("Mixing", id="step", components=[sk.comp(
        "NewMixingManager", HandAnim=sk.ref("hand"), ParentObj=sk.ref("dragLayer"), BowlHit=sk.ref("bowl"),
        NextBtn=sk.ref("arrow"), Loader=sk.ref("loader"), LoaderBar=sk.ref("bar"), FinalOutPut=sk.ref("finished"),
        Mixpart=sk.ref("mixpart"),
        TableItems=[sk.ref(f"item{i}") for i in range(n)], MainContent=[sk.ref(f"content{i}") for i in range(n)],
        CurrAnim=[sk.ref(f"pour{i}") if MIX_ITEMS[i][5] else sk.ref("mixerpour") for i in range(n)],
        MixInc=[None] * (n - 1) + [sk.ref("mixed")],
        AnimContentInVis=[sk.ref("stream2") if i == 2 else None for i in range(n)],
        AnimTime=[item[6] for item in MIX_ITEMS], MixVal=[1 if item[7] else 0 for item in MIX_ITEMS],
        SeparateArr=MIX_SETS, LoaderArr=[0] * (n - 1) + [1], LevelName="WaffleMix", MixMachine=True)])
    mixer_pour = sk.node("MixerPour", (BOWL_POS[0] + 0.2, BOWL_POS[1] + 1.8), [sk.rect(300, 300), sk.image("kitchen/hand_mixer", False)],
                         id="mixerpour", active=False, rotation=-20)
    objects = [bowl] + pours[:-1] + [mixer_pour, pours[-1]] + items + [sk.loader_bar((0, 3.9)), step]
    return sk.step_scene("backgrounds/kitchen_warm", objects, go_on="WaffleIron")


# ---------------------------------------------------------------- WaffleIron

IRON_POS = (1.2, -0.4)
IRON_SCALE = 1.25
MIXBOWL_POS = (-5.6, -2.6)


def waffle_iron():
    batters = [sk.node(f"Batter{i}", components=[sk.rect(560, 440), sk.image(s, False), sk.comp("ShowHide")], id=f"batter{i}", active=False)
               for i, s in enumerate(["waffles/batter_half", "kitchen/waffle_batter"])]
    cooked = sk.node("Cooked", components=[sk.rect(560, 440), sk.image("kitchen/waffle_cooked", False), sk.comp("ShowHide")],
                     id="cooked", active=False)
    opened = sk.node("IronOpen", IRON_POS, [sk.rect(560, 440), sk.image("kitchen/waffle_iron_open", False)],
                     children=batters + [cooked], id="ironOpen", scale=IRON_SCALE)
    closed = sk.node("IronClosed", IRON_POS, [sk.rect(560, 440), sk.image("kitchen/waffle_iron_closed", False)],
                     id="ironClosed", scale=IRON_SCALE, active=False)
    hit = sk.node("IronPlate", (IRON_POS[0], IRON_POS[1] - 0.8), id="ironHit")
    bowl = sk.node("BatterBowl", MIXBOWL_POS, [sk.rect(460, 330), sk.image("kitchen/bowl_back"),
                                               sk.comp("EventTrigger", Entries=drag_entries())],
                   children=[sk.node("Left", components=[sk.rect(460, 330), sk.image("waffles/bowl_batter_low", False)], id="bowlLow"),
                             sk.node("Full", components=[sk.rect(460, 330), sk.comp("Image", Sprite="kitchen/bowl_fill_batter", RaycastTarget=False,
                                                                                      FillMethod="Vertical", FillOrigin="Bottom")], id="bowlFull"),
                             sk.node("Front", components=[sk.rect(460, 330), sk.image("kitchen/bowl_front", False)])],
                   id="mixbowl", scale=0.7)
    ladle = sk.node("Ladle", (MIXBOWL_POS[0] + 0.6, MIXBOWL_POS[1] + 0.5), [sk.rect(130, 230), sk.image("kitchen/ladle", False)],
                    id="ladle", rotation=-25, children=[sk.node("Scoop", (0.18, -0.78), [sk.rect(90, 40), sk.image("waffles/batter_half", False)])])
    parking = sk.node("LadleRest", (MIXBOWL_POS[0] + 0.6, MIXBOWL_POS[1] + 0.5), id="ladleRest")
    pours = [sk.node(f"Pour{i}", (IRON_POS[0] - 1.0 + 1.6 * i, IRON_POS[1] + 2.2), children=[
        sk.node("Ladle", components=[sk.rect(130, 230), sk.image("kitchen/ladle", False), animator("StepPour")], rotation=150),
        sk.node("Stream", (0.3, -1.3), [sk.rect(80, 260), sk.image("waffles/stream_batter", False)])], id=f"pour{i}", active=False)
        for i in range(2)]
    close_btn = pulsing_button("CloseIron", "waffles/button_close_iron", 220, (6.9, -3.3), [sk.listener("step", "Btn1Click")], id="btn1")
    open_btn = pulsing_button("OpenIron", "waffles/button_open_iron", 220, (6.9, -0.6), [sk.listener("step", "Btn2Click")], id="btn2")
    pointer = sk.node("Pointer", (5.2, -1.9), [sk.rect(150, 150), sk.image("arrow_right", False), animator("StepHop")],
                      id="pointer", active=False, rotation=0)
    on_complete = [sk.listener("batter0", "Hide"), sk.listener("batter1", "Hide"), sk.listener("cooked", "Show"),
                   sk.listener("arrow", "Show")]
    step = sk.node("WaffleIron", id="step", components=[sk.comp(
        "Waffies", HandAnim=sk.ref("hand"), BowlHit=sk.ref("ironHit"), RunObj=sk.ref("ladle"), MixBowl=sk.ref("mixbowl"),
        Btn1=sk.ref("btn1"), Btn2=sk.ref("btn2"), RunObjPos=sk.ref("ladleRest"), HeatOpen=sk.ref("ironOpen"),
        HeatClose=sk.ref("ironClosed"), Loader=sk.ref("loader"), LoaderBar=sk.ref("bar"), Arrow=sk.ref("pointer"),
        MainContent=[sk.ref("batter0"), sk.ref("batter1")], CurrAnim=[sk.ref("pour0"), sk.ref("pour1")],
        AnimContentInVis=[sk.ref("bowlFull"), sk.ref("bowlLow")], OnComplete=on_complete)])
    objects = [opened, closed, hit, bowl, parking, *pours, close_btn, open_btn, pointer, sk.loader_bar((0, 3.9)), step, ladle]
    doc = sk.step_scene("backgrounds/kitchen_warm", objects, go_on="WaffleDecore")
    return with_components(doc, "arrow", sk.comp("ShowHide"))


# ---------------------------------------------------------------- WaffleDecore

# Each category: button colour, icon, five choices as (panel picture, layer on the waffle).
DECOR = [
    ("red", "strawberry", [(f, f"waffles/top_{f}") for f in ("strawberry", "banana", "blueberries", "cherries", "kiwi")]),
    ("orange", "waffles/bottle_syrup", [(f"waffles/bottle_{s}", f"waffles/top_{s}") for s in ("syrup", "chocolate", "strawberry_sauce", "honey", "blueberry")]),
    ("blue", "waffles/cream_cup", [("waffles/cream_cup", "waffles/top_cream"), ("waffles/sprinkle_jar", "waffles/top_sprinkles"),
                                   ("waffles/butter_pat", "waffles/top_butter"), ("waffles/scoop", "waffles/top_ice_cream"),
                                   ("waffles/chip_bowl", "waffles/top_chips")]),
]


def waffle_decore():
    # The sauce lies under the fruit, the extras on top.
    return decoration_scene("waffles/waffle_plate", (560, 440), (0, -2.35), 1.05, DECOR, "WaffleDecore", slot_order=[1, 0, 2])


def main():
    write_animations()
    sk.write("scenes/WaffleMix.json", waffle_mix(),
             "Waffles 1: flour, egg and milk, then butter and the mixer, into the bowl one by one; the mixer whisks, "
             "the bar fills and the arrow leads to the waffle iron.")
    sk.write("scenes/WaffleIron.json", waffle_iron(),
             "Waffles 2: the batter poured into the iron twice, the iron closed, heated under the bar and opened; "
             "the arrow leads to the decoration.")
    sk.write("scenes/WaffleDecore.json", waffle_decore(),
             "Waffles 3: fruit, sauces and extras dragged onto the waffle, two of each locked behind a rewarded video; "
             "the arrow ends the dish with the finish celebration.")
    return 0


if __name__ == "__main__":
    raise SystemExit(main())
