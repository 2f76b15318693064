#!/usr/bin/env python3
"""Writes the seekh kabab: "SeekhMix" (mince, onion, spices and herbs into the mixing bowl one by
one, then the mixer), "SeekhMix3" (the two skewers pushed into the mince, each coming back as a
kabab), "SeekhGrill" (each kabab turned on the grill by presses, then the fire under them) and
"SeekhDecore" (chutneys, sides and garnish on the plate, then the finish celebration).

    python3 tools/scenes/make_seekh.py

Positions are world units (1 = 100 design pixels, origin at the centre, y up); sizes design pixels.
The table's top edge lies at y = -1.1 in the kitchen backgrounds.
"""
from dish_parts import animator, decoration_scene, drag_entries, drag_item, layers, pulsing_button, with_components
import scenekit as sk

BOWL_POS = (0, -0.9)
BOWL_SCALE = 1.15
MIX_DRAG = dict(begin="BeginDragItems", drag="onDragItems", end="DropItems")


def held_over(i, sprite, w, h):
    """An item tipped over the bowl while its content goes in, rocking gently."""
    return sk.node(f"Pour{i}", (BOWL_POS[0] - 0.6, BOWL_POS[1] + 2.5), id=f"pour{i}", active=False, children=[
        sk.node("Held", components=[sk.rect(w, h), sk.image(sprite, False), animator("StepPour")], rotation=110)])


def pointer(id, pos, sprite="arrow_down"):
    """An arrow hopping towards what it points at, hidden until the step shows it."""
    return sk.node("Pointer", pos, [sk.rect(150, 150), sk.image(sprite, False), animator("StepHop"), sk.comp("ShowHide", PopsUp=False)],
                   id=id, active=False)


# ---------------------------------------------------------------- SeekhMix

# Each item: table picture, size, place on the table, its content in the bowl, seconds.
MIX_ITEMS = [
    ("seekh/mince_plate", (240, 240), (-6.2, -3.0), "seekh/bowl_mince", 2),
    ("onion", (200, 200), (-3.6, -3.3), "seekh/bowl_onion", 2),
    ("kitchen/spice_jar_red", (180, 220), (3.6, -3.2), "seekh/bowl_spice", 2),
    ("herb", (200, 200), (6.0, -3.2), "seekh/bowl_herbs", 2),
]


def seekh_mix():
    n = len(MIX_ITEMS)
    contents = [(f"Content{i}", item[3], f"content{i}", False) for i, item in enumerate(MIX_ITEMS)]
    bowl = layers("Bowl", BOWL_POS, 460, 330, [("Back", "kitchen/bowl_steel_back", None, True)] + contents + [
        ("Mixed", "seekh/bowl_mixed", "mixed", False), ("Front", "kitchen/bowl_steel_front", None, True)], id="bowl", scale=BOWL_SCALE)
    items = [drag_item(str(i), sprite, w, h, pos, id=f"item{i}") for i, (sprite, (w, h), pos, *_r) in enumerate(MIX_ITEMS)]
    pours = [held_over(i, sprite, w, h) for i, (sprite, (w, h), *_r) in enumerate(MIX_ITEMS)]
    mixer = sk.node("Mixer", (BOWL_POS[0] + 2.3, BOWL_POS[1] + 1.4), [sk.rect(300, 300), sk.image("kitchen/hand_mixer", False),
                                                                      animator("StepJiggle", enabled=False), sk.comp("ShowHide")],
                    id="mixer", rotation=-25)
    mixer_btn = pulsing_button("MixerButton", "seekh/button_mixer", 230, (7.0, 0.2), [sk.listener("step", "MixerOnFun")],
                               id="mixerBtn", active=False)
    step = sk.node("Mixing", id="step", components=[sk.comp(
        "SeekhKababMixer", HandAnim=sk.ref("hand"), ParentObj=sk.ref("dragLayer"), BowlHit=sk.ref("bowl"), Arrow=sk.ref("pointer"),
        MixerBtn=sk.ref("mixerBtn"), MixerObj=sk.ref("mixer"), FinalMix=sk.ref("mixed"), NextBtn=sk.ref("arrow"),
        TableItems=[sk.ref(f"item{i}") for i in range(n)], MainContent=[sk.ref(f"content{i}") for i in range(n)],
        CurrAnim=[sk.ref(f"pour{i}") for i in range(n)], AnimTime=[item[4] for item in MIX_ITEMS],
        OnComplete=[sk.listener("pointer", "Hide"), sk.listener("mixer", "Hide"), sk.listener("arrow", "Show")])])
    objects = [bowl, mixer, *pours, *items, pointer("pointer", (7.0, 1.95)), mixer_btn, step]
    doc = sk.step_scene("backgrounds/kitchen_warm", objects, go_on="SeekhMix3")
    return with_components(doc, "arrow", sk.comp("ShowHide"))


# ---------------------------------------------------------------- SeekhMix3

TRAY_POS = (3.6, -2.6)
SKEWER_POS = [(3.6, -2.05), (3.6, -3.15)]


def seekh_skewers():
    bowl = layers("Bowl", (-3.4, -1.4), 460, 330, [("Back", "kitchen/bowl_steel_back", None, True), ("Mince", "seekh/bowl_mixed", None, True),
                                                    ("Front", "kitchen/bowl_steel_front", None, True)], id="bowl", scale=1.2)
    tray = sk.picture("Tray", "kitchen/tray", 680, 380, TRAY_POS, scale=0.8)
    skewers = [sk.node(f"Skewer{i}", p, [sk.rect(420, 130), sk.image("kitchen/skewer"), sk.comp("EventTrigger", Entries=drag_entries(**MIX_DRAG))],
                       id=f"skewer{i}", scale=1.1) for i, p in enumerate(SKEWER_POS)]
    # Each kabab lies where its skewer rests, over it: the skewer comes back from the mince as a kabab.
    kababs = [sk.picture(f"Kabab{i}", "food/seekh_kabab_raw", 420, 130, p, id=f"kabab{i}", active=False, scale=1.1) for i, p in enumerate(SKEWER_POS)]
    table = sk.node("Table", id="tableGroup", children=[bowl, tray, *skewers, *kababs])
    mixpart = sk.node("Unused", id="mixpart", active=False)
    sparkle = sk.node("Sparkle", id="sparkle", components=[sk.comp("ParticleEffect", Sprite="particles/sparkle_yellow", Rate=0)])
    step = sk.node("Skewering", id="step", components=[sk.comp(
        "MixingManager", groups=[sk.ref("tableGroup"), sk.ref("tableGroup")],
        TableItems=[sk.ref(f"skewer{i}") for i in range(2)], BowlItems=[sk.ref(f"kabab{i}") for i in range(2)],
        nextBtn=sk.ref("arrow"), doneBtn=sk.ref("arrow"), MixPart=sk.ref("mixpart"), Bowl=sk.ref("bowl"), HandArrow=sk.ref("hand"),
        Panel=sk.ref("tableGroup"), rewP=sk.comp_ref("sparkle", "ParticleEffect"), levelName="SeekhMix3", AnimTime=[1.5, 1.5],
        OnComplete=[sk.listener("arrow", "Show")])])
    doc = sk.step_scene("backgrounds/kitchen_warm", [table, mixpart, sparkle, step], go_on="SeekhGrill")
    return with_components(doc, "arrow", sk.comp("ShowHide"))


# ---------------------------------------------------------------- SeekhGrill

GRILL_POS = (0, -1.6)
ON_GRILL = [(0.2, -0.95), (0.2, -2.05)]


def seekh_grill():
    grill = sk.picture("Grill", "seekh/grill", 720, 360, GRILL_POS, scale=1.25)
    glow = sk.node("Glow", GRILL_POS, [sk.rect(720, 360), sk.image("seekh/grill_glow", False), sk.comp("ShowHide", PopsUp=False)],
                   id="glow", active=False, scale=1.25, children=[
                       sk.node("Smoke", (0, 2.3), [sk.rect(360, 260), sk.image("kitchen/steam_bubbles", False), animator("StepHop")])])
    # At their full size and scale 1, so the pulse of the skewer offered keeps it that size.
    skewers = [sk.node(f"Skewer{i}", p, [sk.rect(546, 169), sk.image("food/seekh_kabab_raw"),
                                         sk.comp("CustomButton", OnClick=[sk.listener("step", "ClickFun", i)], pulseScale=0.04, speed=4 + i)],
                       id=f"skewer{i}") for i, p in enumerate(ON_GRILL)]
    cooked = [sk.picture(f"Cooked{i}", "food/seekh_kabab_grilled", 546, 169, p, id=f"cooked{i}", active=False) for i, p in enumerate(ON_GRILL)]
    arrows = [pointer(f"arrow{i + 1}", (-3.6, p[1]), "arrow_right") for i, p in enumerate(ON_GRILL)]
    arrows[0]["active"] = True
    fire = pulsing_button("FireButton", "seekh/button_fire", 230, (6.9, -3.2), [sk.listener("step", "StoveOn"), sk.listener("glow", "Show")],
                          id="fireBtn", active=False)
    step = sk.node("Grilling", id="step", components=[sk.comp(
        "SeekhKabab", Arrow1=sk.ref("arrow1"), Arrow2=sk.ref("arrow2"), NextBtn=sk.ref("fireBtn"), NextBtn1=sk.ref("arrow"),
        ClickObj=[sk.ref("skewer0"), sk.ref("skewer1")], AfterCook=[sk.ref("cooked0"), sk.ref("cooked1")],
        ClickSpr=[f"seekh/kabab_turn_{k}" for k in range(1, 5)])])
    objects = [grill, glow, *skewers, *cooked, *arrows, fire, step]
    return sk.step_scene("backgrounds/kitchen_warm", objects, go_on="SeekhDecore")


# ---------------------------------------------------------------- SeekhDecore

DECOR = [
    ("red", "seekh/bottle_mint", [(f"seekh/bottle_{s}", f"seekh/sauce_{s}") for s in ("mint", "red", "raita", "tamarind", "mango")]),
    ("yellow", "lemon", [("onion", "seekh/side_onion_rings")] + [(s, f"seekh/side_{s}") for s in ("lemon", "tomato", "cucumber", "carrot")]),
    ("green", "herb", [(s, f"seekh/garnish_{s}") for s in ("herb", "leaves", "chili_pepper", "lettuce", "bell_pepper")]),
]


def seekh_decore():
    return decoration_scene("seekh/plate", (560, 360), (0, -2.35), 1.1, DECOR, "SeekhDecore")


def main():
    sk.write("scenes/SeekhMix.json", seekh_mix(),
             "Seekh kabab 1: mince, onion, spices and herbs into the bowl one by one, then the mixer; the arrow leads to the skewers.")
    sk.write("scenes/SeekhMix3.json", seekh_skewers(),
             "Seekh kabab 2: each skewer pushed into the mince comes back as a kabab; the arrow leads to the grill.")
    sk.write("scenes/SeekhGrill.json", seekh_grill(),
             "Seekh kabab 3: each kabab turned on the grill by presses, then the fire grills both; the arrow leads to the plate.")
    sk.write("scenes/SeekhDecore.json", seekh_decore(),
             "Seekh kabab 4: chutneys, sides and garnish dragged onto the plate, two of each locked behind a rewarded video; "
             "the arrow ends the dish with the finish celebration.")
    return 0


if __name__ == "__main__":
    raise SystemExit(main())
