#!/usr/bin/env python3
"""Writes the shared step prefabs (assets/prefabs/Toolkit/*.json), the settings panel's animation
(assets/animations/SettingsButtons.json) and the pizza topping scene (assets/scenes/PizzaToppings.json).

The layout is easier to keep right as numbers in one place than by hand in JSON; the files are
committed and the game never runs this.

    python3 tools/make_toppings_content.py

Positions are world units (1 = 100 design pixels, origin at the centre of the 1920 x 1080 design
area, y up); sizes are design pixels.
"""
from scenekit import CLICK, button, comp, comp_ref, image, listener, node, override, picture, prefab, prefab_file, rect, ref, step_scene, write


# ---------------------------------------------------------------- sound object

SOURCES = [  # field, clip, loop, play on enable
    ("bgmSrc", "music_kitchen_1", True, True),
    ("btnClickSrc", "button_click", False, False),
    ("settingClickSrc", "settings_click", False, False),
    ("revealSrc", "reveal_sparkle", False, False),
    ("dropSrc", "drop", False, False),
    ("fireSrc", "fry_loop", True, False),
    ("levelFinishSrc", "level_finish", False, False),
    ("particleSrc1", "particle1", False, False),
    ("particleSrc2", "particle2", False, False),
    ("specialSrc1", None, False, False),
    ("specialSrc2", None, False, False),
    ("starSrc", "star", False, False),
    ("burstSrc", "burst", False, False),
    ("jumpSrc", "jump", False, False),
    ("slideSrc", "slide", False, False),
    ("LoopSnd", None, True, False),
]
# Sound numbers of the steps (docs/sounds.md); a number's clip is what the steps that pass it mean.
CLIPS = ["pop", "drop", "whoosh", "reveal_sparkle", "knife_chop", "pour_loop", "mix_loop", "boil_loop",
         "peel_scrape", "knife_chop", "fill_glass", "mixer_loop", "fry_loop", "roll", "toaster_ding", "unlock"]
PARTICLE_CLIPS = ["particle1", "particle2", "star", "burst"]
MUSIC = ["music_kitchen_1", "music_kitchen_2"]


def sound_object():
    children, fields = [], {}
    for field, clip, loop, on_enable in SOURCES:
        f = {"Loop": True} if loop else {}
        if clip:
            f["Clip"] = clip
        if on_enable:
            f["PlayOnEnable"] = True
        children.append(node(field, id=field, components=[comp("SoundSource", **f)]))
        fields[field] = comp_ref(field, "SoundSource")
    fields.update({"BGMClips": MUSIC, "clips": CLIPS, "particleClips": PARTICLE_CLIPS, "BGMvolume": 1, "soundVolume": 1})
    root = node("SoundObject", tag="Audio", components=[comp("AudioManager", **fields)], children=children)
    return prefab_file(root)


# ---------------------------------------------------------------- settings panel

def round_button(name, sprite, pos, operation, argument=None, size=170):
    return button(name, sprite, size, size * 1.05, pos, [listener("settings", operation, argument)])


def toggle(name, icon, pos, operation):
    check = node(name + "Check", (0.45, -0.45), [rect(80, 80), image("check_mark", False)], id=name + "Check")
    icon_node = picture(name + "Icon", icon, 100, 100)
    return node(name, pos, [rect(170, 178), image("ui/category_purple"),
                            comp("Toggle", Checkmark=ref(name + "Check"), OnValueChanged=[listener("settings", operation)])],
                [icon_node, check], id=name)


def settings_panel():
    mask = node("Mask", id="mask", active=False, components=[rect(1920, 1080), image("ui/mask")])
    buttons = node("Buttons", (0, -0.2), id="btns", components=[
        rect(900, 560), image("ui/panel", False), comp("Animator", Animations="SettingsButtons")],
        children=[
            button("Music", "ui/button_music_on", 170, 178, (-3.0, 1.1),
                   [listener("settings", "BtnClickSnd"), listener("settings", "BGMVolumeControl")], id="music"),
            button("Sound", "ui/button_sound_on", 170, 178, (-1.0, 1.1),
                   [listener("settings", "BtnClickSnd"), listener("settings", "SoundVolumeControl")], id="sound"),
            toggle("Vibrate", "bell", (1.0, 1.1), "vibrateToggleControl"),
            toggle("Tutorial", "hand_point_up", (3.0, 1.1), "TutorialToggleControl"),
            round_button("Home", "ui/button_home", (-2.2, -1.1), "GotoHome", 0),
            round_button("Menu", "ui/button_menu", (0, -1.1), "GotoMenu", 0),
            round_button("Restart", "ui/button_restart", (2.2, -1.1), "GotoRestart"),
        ])
    settings_btn = button("SettingsButton", "ui/button_settings", 190, 200, (-8.1, 3.9),
                          [listener("settings", "SettingsControl")], id="settingsBtn")
    fields = {
        "VibrateToggle": comp_ref("Vibrate", "Toggle"), "TutorialToggle": comp_ref("Tutorial", "Toggle"),
        "settingsBtn": ref("settingsBtn"), "btnsMask": ref("mask"), "btns": ref("btns"),
        "bgmBtn": comp_ref("music", "Image"), "soundBtn": comp_ref("sound", "Image"),
        "btnSprs": ["ui/button_music_on", "ui/button_music_off", "ui/button_sound_on", "ui/button_sound_off"],
    }
    root = node("SettingPanel", id="settings", components=[comp("SettingsManager", **fields)],
                children=[mask, buttons, settings_btn])
    return prefab_file(root)


def settings_animation():
    closed = {"name": "Closed", "length": 0, "scale": [{"time": 0, "value": [0, 0]}], "alpha": [{"time": 0, "value": 0}]}
    opening = {"name": "SettingsAnimIn", "length": 0.5,
               "scale": [{"time": 0, "value": [0.2, 0.2]}, {"time": 0.35, "value": [1.06, 1.06]}, {"time": 0.5, "value": [1, 1]}],
               "alpha": [{"time": 0, "value": 0}, {"time": 0.25, "value": 1}]}
    closing = {"name": "SettingsAnimOut", "length": 0.4,
               "scale": [{"time": 0, "value": [1, 1]}, {"time": 0.4, "value": [0, 0]}],
               "alpha": [{"time": 0, "value": 1}, {"time": 0.4, "value": 0}]}
    return {"format": 1, "default": "Closed", "states": [closed, opening, closing], "transitions": []}


# ---------------------------------------------------------------- small shared objects

# The hand's pivot is its fingertip (92, 14 of its 240 x 290 picture), so the finger points at the item.
def hand_hint():
    return prefab_file(node("HandHint", active=False, components=[rect(200, 242, pivot=(0.38, 0.95)), image("ui/hand_hint", False)]))


def idle_hint():
    fields = {"Hand": ref("hand"), "Choices": ref("panel2"), "ChoiceItems": [ref(f"choice{i}") for i in range(CHOICES_PER_CATEGORY)],
              "Target": ref("pizza"), "DoneWhenShown": ref("arrow"), "Opener": ref("category0")}
    return node("ChoiceHint", components=[comp("IdleHandHint", **fields)])


def go_on_arrow():
    button = comp("CustomButton", pulseScale=0.06, speed=5)
    return prefab_file(node("GoOnArrow", (8.0, -3.75), active=False, components=[rect(220, 231), image("ui/button_next"), button]))


def named(name):
    return prefab_file(node(name))


def drag_handler():
    return prefab_file(node("CustomDragHandler", components=[comp("CustomDragHandler")]))


# ---------------------------------------------------------------- the pizza topping scene

CATEGORIES = [  # colour of the button, icon, six choices as (panel picture, dish picture)
    ("red", "pizza/sauce_tomato_bowl", [(f"pizza/sauce_{n}_bowl", f"pizza/sauce_{n}") for n in
                                        ("tomato", "pesto", "bbq", "cream", "pink", "pumpkin")]),
    ("yellow", "cheese", [(f"pizza/cheese_{n}_wedge", f"pizza/cheese_{n}") for n in
                          ("mozzarella", "cheddar", "gouda", "blue", "swiss", "feta")]),
    ("green", "bell_pepper", [(p, "pizza/top_" + p.split("/")[-1]) for p in
                              ("tomato", "food/mushroom_half", "bell_pepper", "olive", "onion", "corn")]),
    ("orange", "bacon", [(p, "pizza/top_" + p) for p in ("bacon", "meat", "shrimp", "pan_fried_egg", "chicken_leg", "fish_cake")]),
    ("purple", "herb", [(p, "pizza/top_" + p) for p in ("herb", "garlic", "pineapple", "broccoli", "chili_pepper", "eggplant")]),
]
PIZZA_POS = (-1.0, -2.55)
PIZZA_SCALE = 1.4


def category_button(n, colour, icon):
    x = -4.7 + 2.35 * n
    badge = node(f"Chosen{n}", (0.62, -0.62), id=f"badge{n}", active=False,
                 components=[rect(120, 73), image("pizza/sauce_tomato", False)])
    on_click = [listener("step", "Panel2BtnClick", n), listener("categories", "Mark", ref(f"category{n}"))]
    button = comp("CustomButton", OnClick=on_click, startScale=[0.9, 0.9, 0.9], pulseScale=0.035, speed=3 + 0.4 * n)
    return node(f"Category{n}", (x, 3.9), scale=0.9, id=f"category{n}", components=[rect(220, 230), image(f"ui/category_{colour}"), button],
                children=[picture("Icon", icon, 140, 140, (0, 0.1)), badge])


def choice_item(i):
    x = -6.25 + 2.5 * i
    entries = [{"Kind": "DragStart", "Callback": [listener("step", "BeginDrag")]},
               {"Kind": "Drag", "Callback": [listener("step", "Drag")]},
               {"Kind": "DragEnd", "Callback": [listener("step", "EndDrag")]},
               {"Kind": "Press", "Callback": [listener("step", "TapChoice")]}]
    return node(f"Choice{i}", (x, 0), id=f"choice{i}",
                components=[rect(190, 190), image(CATEGORIES[0][2][i][0]), comp("EventTrigger", Entries=entries)])


# The slots are tinted warm so that pale choices (mozzarella, feta, cream sauce) stand out from the white strip.
SLOT_TINT = "#FFD59A"


# The last two choices of each category are locked until a rewarded video has been watched.
LOCKED_POSITIONS = (3, 4)
CHOICES_PER_CATEGORY = 6


def lock_overlays():
    locks = [prefab("Ads/LockOverlay", id=f"lock{i}", overrides=[
        override("Button", OnClick=[listener("step", "RewardButtonClick", ref(f"lock{i}"))])])
        for i in range(CHOICES_PER_CATEGORY)]
    return node("RewardLockParking", id="lockparking", children=locks)


def reward_popups():
    offer = prefab("Ads/RewardOffer", id="offer", overrides=[
        override("Button", "Card/Play", OnClick=[listener("step", "PlayVideoAds")])])
    return [offer, prefab("Ads/NoVideo", id="novideo")]


def toppings_objects():
    """The topping step's objects (the pizza, the categories, the panel, the step, the locks and the hint), as the
    pizza scene's toppings phase holds them too."""
    layers = [node(f"Layer{c}", id=f"layer{c}", active=False, components=[rect(460, 280), image("pizza/sauce_tomato", False)])
              for c in range(len(CATEGORIES))]
    # A press on the pizza squashes it with a soft pop: it answers, and it is no move to make.
    pizza_press = comp("Button", OnClick=[listener("settingsPanel", "PlayAtOnce", 0)])
    marker = node("ChosenMarker", (0, 3.9), id="marker", active=False, components=[rect(250, 262), image("ui/category_selected", False, color="#FFC83D")])
    objects = [node("Pizza", PIZZA_POS, scale=PIZZA_SCALE, components=[rect(460, 280), image("food/pizza_base"), pizza_press],
                    children=layers, id="pizza"),
               node("Categories", id="categories", components=[comp("ChosenMarker", Marker=ref("marker"))],
                    children=[marker] + [category_button(n, c, icon) for n, (c, icon, _) in enumerate(CATEGORIES)])]
    slots = [picture(f"Slot{i}", "ui/choice_slot", 220, 230, (-6.25 + 2.5 * i, 0), color=SLOT_TINT) for i in range(CHOICES_PER_CATEGORY)]
    objects.append(node("ChoicePanel", (0, 1.2), id="panel2", active=False,
                        components=[rect(1600, 280), image("ui/panel_strip", False)],
                        children=slots + [choice_item(i) for i in range(CHOICES_PER_CATEGORY)]))
    objects.append(node("Sparkles", (PIZZA_POS[0], PIZZA_POS[1] + 0.3), id="part", components=[comp("ParticleEffect",
        Sprite="particles/sparkle_yellow", Lifetime=0.9, Speed=4.5, Gravity=3, Size=0.45, Burst=28, Rate=0,
        StartColor="#FFFFFF", EndColor="#FFE08AFF")]))
    panel_sprites = [p for _, _, choices in CATEGORIES for p, _ in choices]
    dish_sprites = [d for _, _, choices in CATEGORIES for _, d in choices]
    step_fields = {
        "Panel2": ref("panel2"), "ArrowObj": ref("arrow"),
        "Panel2Btns": [ref(f"choice{i}") for i in range(CHOICES_PER_CATEGORY)],
        "TableMainObj": [ref(f"layer{c}") for c in range(len(CATEGORIES))],
        "TableDummyObj": [ref(f"badge{c}") for c in range(len(CATEGORIES))],
        "panel2Spr": panel_sprites, "MainDishSpr": dish_sprites,
        "CurrIdArr": [-1] * len(CATEGORIES), "CounterArr": [0] * len(CATEGORIES),
        "Part": comp_ref("part", "ParticleEffect"), "isRewardAvailable": True,
        "RewardButtons": [ref(f"lock{i}") for i in range(CHOICES_PER_CATEGORY)], "AdPopups": [ref("offer"), ref("novideo")],
        "RewardButtonParent": ref("lockparking"),
        "RewardLockID": [CHOICES_PER_CATEGORY * c + p for c in range(len(CATEGORIES)) for p in LOCKED_POSITIONS],
        "LevelName": "PizzaToppings",
    }
    objects.append(node("Toppings", id="step", components=[comp("IncredientsAdd", **step_fields)]))
    return objects + [lock_overlays(), idle_hint()]


def scene():
    return step_scene("backgrounds/kitchen_warm", toppings_objects(), go_on=[CLICK, listener("celebration", "Play")],
                      finish_dish="pizza", finish_hides=["panel2"], pop_ups=reward_popups())


def main():
    write("prefabs/Toolkit/SoundObject.json", sound_object(),
          "The sound object every scene holds: tagged Audio, music and fifteen effect sources, the clip tables (docs/sounds.md).")
    write("prefabs/Toolkit/SettingsPanel.json", settings_panel(),
          "The settings panel, top-left: spinning button, mask, music and sound switches, vibration and tutorial toggles, home, menu, restart.")
    write("animations/SettingsButtons.json", settings_animation(), "The settings panel's buttons popping in and shrinking away.")
    write("prefabs/Toolkit/HandHint.json", hand_hint(), "The looping hand hint the steps move from an item to its target.")
    write("prefabs/Toolkit/GoOnArrow.json", go_on_arrow(), "The pulsing go-on button, bottom-right, shown when a step is done.")
    write("prefabs/Toolkit/DragLayer.json", named("DragLayer"), "The layer a step lifts a dragged item into; place it after the scene's items.")
    write("prefabs/Toolkit/Canvas.json", named("Canvas"), "The top layer a CustomDrag item is lifted into while dragged; place it last but the settings panel.")
    write("prefabs/Toolkit/CustomDragHandler.json", drag_handler(), "The shared record of the current drag.")
    write("scenes/PizzaToppings.json", scene(),
          "Pizza toppings: five categories of six choices dragged onto the pizza, two of each locked behind a rewarded video; "
          "the arrow shows after four and ends the dish with the finish celebration; the back button leads to Menu.")
    return 0


if __name__ == "__main__":
    raise SystemExit(main())
