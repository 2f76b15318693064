#!/usr/bin/env python3
"""Writes the three dress-up scenes (assets/scenes/Dress.json, DressClassic.json, HairSalon.json).

Each shows the chef in the middle, the part panel on the left (a button per part, four to a page,
paged by two arrows) and the choice panel on the right (four choices of the part pressed, paged);
a choice dragged onto the chef dresses that part, and the look is kept for the next visit under the
scene's own level name. The pictures and the part cuts come from tools/draw_dressup.py.

- "Dress" (DressupManagerNew): eight parts, every choice dropped on the chef's middle, the hair
  behind the head changing with the hair, two locked choices per part, and the glass made in the
  juice step in the chef's hand. Its done button ends with the finish celebration.
- "DressClassic" (DressupManager): six parts, each choice dropped on the part it dresses; the done
  button comes once every part has been dressed.
- "HairSalon" (DressupManagerHairSaloon5): the hair, a hair bow or clip and glasses in front of the
  salon mirror; the done button comes with the first new look and counts the visit.

    python3 tools/scenes/make_dressup.py
"""
import os
import sys

TOOLS = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
sys.path.insert(0, TOOLS)
import draw_dressup as art  # noqa: E402
import scenekit as sk  # noqa: E402

CHEF_POS = (-1.0, -0.35)
CHEF_SCALE = 0.88
CANVAS = (512, 1024)
CHOICE_SCALE = 0.36  # the choice pictures are ICON px on their longer side
CHOICE_REACH = art.ICON  # the square a finger can take a choice by: 200 design px at CHOICE_SCALE
CHOICE_PLACES = [(-1.15, 1.25), (1.15, 1.25), (-1.15, -1.05), (1.15, -1.05)]
PART_BUTTON_SCALE = 0.78  # small enough that a part button swelling under the hint keeps 30 px from the next
CHOICES_PER_PART = 8
SKIN = "medium"

# the juice step's pictures: glass kinds and the juice of each place in each kind (place + 4 x kind)
GLASSES = ["tall", "round", "jar", "shake"]
JUICES = ["orange", "red", "green", "purple"]
HAND = (378, 652)  # the chef's right hand on the canvas


def canvas_local(x, y):
    """Local position in the chef of a point of the 512 x 1024 canvas."""
    return (round((x - CANVAS[0] / 2) / 100, 3), round((CANVAS[1] / 2 - y) / 100, 3))


def layer(name, sprite, id=None, active=True):
    """A picture on the whole canvas, as the full dress-up puts its parts on the chef."""
    return sk.picture(name, sprite, *CANVAS, id=id, active=None if active else False)


def cut_part(part, sprite, id):
    """A part standing at its cut of the canvas, as the older dress-ups put their parts on the chef."""
    x, y, w, h = art.CROP_OF[part]
    iw, ih = art.icon_size(part)
    return sk.picture(part.capitalize(), sprite or "dressup/none", iw, ih, canvas_local(x + w / 2, y + h / 2), id=id,
                      scale=round(1 / art.zoom(part), 5), active=None if sprite else False)


def icons(parts):
    return [f"dressup_icons/{name}" for part in parts for name in art.CHOICES[part]]


def part_panel(click):
    """The part panel: the part-button template in a grid (the step copies it per part) and the two paging buttons."""
    extra = [sk.CLICK] if click else []
    template = sk.node("PartButton", id="partButton", active=False, scale=PART_BUTTON_SCALE, components=[
        sk.rect(220, 230), sk.image("dressup/partbtn_hat"),
        sk.comp("CustomButton", OnClick=extra + [sk.listener("step", "Panel2ButtonClick", sk.ref("partButton"))],
                startScale=[PART_BUTTON_SCALE] * 3, pulseScale=0.04, speed=3.5)])
    grid = sk.node("PartGrid", components=[sk.comp("GridLayout", First=[-1.1, 1.85], Step=[2.2, 2.3], Columns=2)],
                   children=[template])
    paging = [paging_button("PartPrev", "partPrev", "ui/button_arrow_left", (-1.1, -2.65), "Panel2BtnPrevNext", 0, extra),
              paging_button("PartNext", "partNext", "ui/button_arrow_right", (1.1, -2.65), "Panel2BtnPrevNext", 1, extra)]
    return sk.node("PartPanel", (-7.0, -0.6), id="panel2", active=False, components=[sk.rect(440, 720), sk.image("ui/panel", False)],
                   children=[grid] + paging)


def paging_button(name, id, sprite, pos, operation, n, extra):
    return sk.node(name, pos, id=id, active=False, components=[
        sk.rect(160, 168), sk.image(sprite),
        sk.comp("CustomButton", Pulsate=False, OnClick=extra + [sk.listener("step", operation, n)], pulseScale=0.06, speed=4)])


def choice_panel():
    """The choice panel: four choice buttons the step fills per part and page, and the two paging buttons."""
    drag = [{"Kind": kind, "Callback": [sk.listener("step", op)]}
            for kind, op in (("DragStart", "BeginDragButton"), ("Drag", "DragButton"), ("DragEnd", "EndDragButton"))]
    slots = [sk.picture(f"Slot{i}", "ui/choice_slot", 220, 230, pos, color="#FFE2B8") for i, pos in enumerate(CHOICE_PLACES)]
    # The step sizes a choice to its picture, narrow for a shoe or a shirt; the clear square behind it keeps
    # what a finger can take as big as the slot, whatever the picture.
    buttons = [sk.node("Buttons", pos, id=f"choice{i}", scale=CHOICE_SCALE,
                       components=[sk.rect(560, 560), sk.image("dressup/none"), sk.comp("EventTrigger", Entries=drag)],
                       children=[sk.picture("Reach", "dressup/none", CHOICE_REACH, CHOICE_REACH, raycast=True)])
               for i, pos in enumerate(CHOICE_PLACES)]
    paging = [paging_button("ChoicePrev", "choicePrev", "ui/button_arrow_left", (-1.15, -3.2), "Panel3BtnPrevNext", 0, [sk.CLICK]),
              paging_button("ChoiceNext", "choiceNext", "ui/button_arrow_right", (1.15, -3.2), "Panel3BtnPrevNext", 1, [sk.CLICK])]
    return sk.node("ChoicePanel", (4.6, 0.4), id="panel3", active=False, components=[sk.rect(560, 860), sk.image("ui/panel", False)],
                   children=slots + buttons + paging)


def done_button(on_click, id="doneBtn"):
    return sk.node("DoneButton", (8.0, -3.75), id=id, active=False, components=[
        sk.rect(220, 231), sk.image("ui/button_done"), sk.comp("CustomButton", OnClick=on_click, pulseScale=0.06, speed=5)])


def sparkles(id="sparkles"):
    return sk.node("Sparkles", CHEF_POS, id=id, active=False, components=[sk.comp(
        "ParticleEffect", Sprite="particles/sparkle_yellow", Lifetime=0.9, Speed=4.5, Gravity=3, Size=0.45, Burst=28, Rate=0,
        StartColor="#FFFFFF", EndColor="#FFE08AFF")])


def guide(**fields):
    return sk.node("DressupGuide", components=[sk.comp("DressupGuide", Manager=sk.ref("step"), Hand=sk.ref("hand"), **fields)])


# The finish celebration glides the chef's stand to just above the middle and grows it: the chef stands
# lower on it, so the grown chef is whole on screen, hat and shoes.
STAND_LIFT = 0.4


def chef(children, beside=()):
    """The chef on its stand (what the finish celebration shows), with `beside` on the stand around it."""
    model = sk.node("Chef", (0, -STAND_LIFT), scale=CHEF_SCALE, children=children)
    return sk.node("ChefStand", (CHEF_POS[0], CHEF_POS[1] + STAND_LIFT), id="chef", children=[model, *beside])


def common_fields(parts, level, part_breakup, hit):
    return {
        "Panel2": sk.ref("panel2"), "Panel3": sk.ref("panel3"), "Panel2Btn": sk.ref("partButton"),
        "Panel3Btns": [sk.ref(f"choice{i}") for i in range(len(CHOICE_PLACES))],
        "Panel2PrevNextBtns": [sk.ref("partPrev"), sk.ref("partNext")],
        "Panel3PrevNextBtns": [sk.ref("choicePrev"), sk.ref("choiceNext")],
        "HitValue": hit, "Panel3CountSingle": CHOICES_PER_PART, "LevelName": level,
        "Panel2Breakup": part_breakup, "Panel3BreakupSingle": "44",
        "Panel2BtnSpr": [f"dressup/partbtn_{p}" for p in parts], "ModelPartsSpr": icons(parts), "SaveSpriteMode": True,
    }


# ---------------------------------------------------------------- "Dress"

DRESS_PARTS = ["hat", "hair", "shirt", "apron", "bottoms", "shoes", "glasses", "neck"]  # part 2, the shirt, is every drop's target
LOCKED = (3, 7)  # the last choice of each page of a part waits for a rewarded video


def hair_back(name):
    back = f"chef/{name}_back"
    return back if os.path.exists(os.path.join(sk.ASSETS, "sprites", back + ".png")) else "dressup/none"


def dress():
    part_ids = {p: f"part{i}" for i, p in enumerate(DRESS_PARTS)}
    glass = sk.node("Glass", canvas_local(HAND[0] + 4, HAND[1] - 60), scale=0.42, children=[
        sk.picture("GlassBack", "juice/glass_tall", 260, 360, id="glassBack"),
        sk.picture("GlassJuice", "juice/juice_tall_orange", 260, 360, id="glassJuice"),
        sk.picture("GlassFront", "juice/glass_tall_front", 260, 360, id="glassFront")])
    model = [layer("HairBack", "dressup/none", id="hairBack"), layer("Body", f"chef/body_{SKIN}")]
    order = ["bottoms", "shoes", "shirt", "apron", "neck"]
    model += [layer(p.capitalize(), "dressup/none", id=part_ids[p], active=False) for p in order]
    model += [layer("Head", f"chef/head_{SKIN}"), layer("Hair", "chef/hair_short_brown", id=part_ids["hair"]),
              layer("Glasses", "dressup/none", id=part_ids["glasses"], active=False),
              layer("Hat", "dressup/none", id=part_ids["hat"], active=False), glass]
    hair_ids = range(CHOICES_PER_PART * DRESS_PARTS.index("hair"), CHOICES_PER_PART * (DRESS_PARTS.index("hair") + 1))
    hair_names = art.CHOICES["hair"]
    backs = ["dressup/none"] * (CHOICES_PER_PART * len(DRESS_PARTS))
    for k, i in enumerate(hair_ids):
        backs[i] = hair_back(hair_names[k])
    locks = [sk.prefab("Ads/LockOverlay", id=f"lock{i}", overrides=[
        sk.override("Button", OnClick=[sk.listener("step", "RewardButtonClick", sk.ref(f"lock{i}"))])]) for i in range(len(CHOICE_PLACES))]
    fields = common_fields(DRESS_PARTS, "Dress", "44", 4)
    fields.update({
        "ModelParts": [sk.ref(part_ids[p]) for p in DRESS_PARTS],
        "DoneBtn": sk.ref("doneBtn"), "NextBtn": sk.ref("wellDone"), "FinalPart": sk.ref("finalStar"),
        "GlassParts": [sk.ref("glassBack"), sk.ref("glassFront"), sk.ref("glassJuice")],
        "panel3partsSprs": [art.canvas_sprite(n) for p in DRESS_PARTS for n in art.CHOICES[p]],
        "HavingExtraParts": True,
        "ExtraModelParts1": [sk.ref("hairBack") if p == "hair" else None for p in DRESS_PARTS],
        "ExtraPartsSpr1": backs, "RwdP": sk.comp_ref("sparkles", "ParticleEffect"),
        "GlassSprs": [f"juice/glass_{k}" for k in GLASSES], "outerglassSprs": [f"juice/glass_{k}_front" for k in GLASSES],
        "JuiceSprs": [f"juice/juice_{k}_{c}" for k in GLASSES for c in JUICES],
        "isRewardAvailable": True, "RewardButtons": [sk.ref(f"lock{i}") for i in range(len(CHOICE_PLACES))],
        "AdPopups": [sk.ref("offer"), sk.ref("novideo")], "RewardButtonParent": sk.ref("lockparking"),
        "RewardLockID": [CHOICES_PER_PART * p + k for p in range(len(DRESS_PARTS)) for k in LOCKED],
    })
    stars = [sk.picture("WellDone", "star_glowing", 170, 170, (2.6, 2.6), id="wellDone", active=False),
             sk.picture("FinalStar", "star_glowing", 170, 170, (-2.6, 2.6), id="finalStar", active=False)]
    objects = [chef(model, stars), sparkles(),
               part_panel(click=False), choice_panel(),
               sk.node("RewardLockParking", id="lockparking", children=locks),
               sk.node("Dressup", id="step", components=[sk.comp("DressupManagerNew", **fields)]),
               guide(DoneWhenShown=[sk.ref("doneBtn")]),
               done_button([sk.listener("step", "LevelFinished1"), sk.listener("celebration", "Play")])]
    offer = sk.prefab("Ads/RewardOffer", id="offer", overrides=[sk.override("Button", "Card/Play", OnClick=[sk.listener("step", "PlayVideoAds")])])
    return sk.step_scene("backgrounds/kitchen_mint", objects, finish_dish="chef", finish_hides=["panel2", "panel3", "doneBtn"],
                         pop_ups=[offer, sk.prefab("Ads/NoVideo", id="novideo")])


# ---------------------------------------------------------------- "DressClassic"

CLASSIC_PARTS = ["hat", "shirt", "apron", "bottoms", "shoes", "neck"]


def dress_classic():
    ids = {p: f"part{i}" for i, p in enumerate(CLASSIC_PARTS)}
    model = [layer("Body", "chef/body_light")]
    model += [cut_part(p, None, ids[p]) for p in ("bottoms", "shoes", "shirt", "apron", "neck")]
    model += [layer("Head", "chef/head_light"), cut_part("hair", "dressup_icons/hair_ponytail_ginger", "hair"), cut_part("hat", None, ids["hat"])]
    fields = common_fields(CLASSIC_PARTS, "DressClassic", "42", 2)
    fields.update({"ModelParts": [sk.ref(ids[p]) for p in CLASSIC_PARTS], "InvisObj1": sk.ref("bubble")})
    bubble = sk.node("Bubble", (2.0, 3.3), id="bubble", components=[sk.rect(300, 200), sk.image("ui/caption_bubble", False)],
                     children=[sk.picture("Hanger", "dressup/partbtn_shirt", 130, 136, (0, 0.1))])
    objects = [chef(model), bubble, part_panel(click=True), choice_panel(),
               sk.node("Dressup", id="step", components=[sk.comp("DressupManager", **fields)]),
               guide(DoneControl=sk.ref("doneBtn")),
               done_button([sk.CLICK, sk.listener("celebration", "Play")])]
    return sk.step_scene("backgrounds/kitchen_warm", objects, finish_dish="chef", finish_hides=["panel2", "panel3", "doneBtn", "bubble"])


# ---------------------------------------------------------------- "HairSalon"

SALON_PARTS = ["salon_hair", "hairdo", "glasses"]


def hair_salon():
    ids = {p: f"part{i}" for i, p in enumerate(SALON_PARTS)}
    model = [layer("Body", "chef/body_tan"), layer("Head", "chef/head_tan"),
             cut_part("salon_hair", "dressup_icons/hair_short_brown_whole", ids["salon_hair"]),
             cut_part("glasses", None, ids["glasses"]), cut_part("hairdo", None, ids["hairdo"])]
    fields = common_fields(SALON_PARTS, "HairSalon", "3", 2)
    fields.update({"ModelParts": [sk.ref(ids[p]) for p in SALON_PARTS], "DropSnd": sk.ref("dropSound"), "DoneBtn": sk.ref("doneBtn")})
    objects = [sk.picture("Chair", "salon/chair", 400, 540, (CHEF_POS[0] + 0.1, -2.6), scale=1.15), chef(model),
               sk.node("DropSound", id="dropSound", components=[sk.comp("SoundSource", Clip="reveal_sparkle")]),
               part_panel(click=True), choice_panel(),
               sk.node("Dressup", id="step", components=[sk.comp("DressupManagerHairSaloon5", **fields)]),
               guide(DoneWhenShown=[sk.ref("doneBtn")]),
               done_button([sk.CLICK, sk.listener("step", "IncreaseShopCount"), sk.listener("celebration", "Play")])]
    return sk.step_scene("salon/backdrop", objects, finish_dish="chef", finish_hides=["panel2", "panel3", "doneBtn"])


def main():
    sk.write("scenes/Dress.json", dress(),
             "The chef's dress-up: eight parts, each choice dragged onto the chef, two locked choices per part, "
             "the glass from the juice step in the chef's hand; done ends with the finish celebration.")
    sk.write("scenes/DressClassic.json", dress_classic(),
             "The classic dress-up: six parts, each choice dragged onto the part it dresses; done comes once every part is dressed.")
    sk.write("scenes/HairSalon.json", hair_salon(),
             "The hair salon: hair styles, bows and clips, glasses in front of the mirror; done comes with the first new look and counts the visit.")
    return 0


if __name__ == "__main__":
    sys.exit(main())
