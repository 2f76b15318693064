"""Pieces the dish scene generators in tools/scenes/ share, on top of tools/scenekit.py: a
draggable item bound to its step, a stack of pictures on one canvas (a bowl's back, contents and
front), a pulsing button, and the small looping animations the steps switch on.
"""
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
import scenekit as sk  # noqa: E402


def drag_entries(step="step", begin="BeginDrag", drag="Drag", end="EndDrag"):
    """The drag events of an item, bound to its step's three handlers."""
    return [{"Kind": "DragStart", "Callback": [sk.listener(step, begin)]},
            {"Kind": "Drag", "Callback": [sk.listener(step, drag)]},
            {"Kind": "DragEnd", "Callback": [sk.listener(step, end)]}]


def drag_item(name, sprite, w, h, pos, id=None, step="step", children=(), **node_keys):
    """A picture the child drags; its drag events go to the step."""
    return sk.node(name, pos, [sk.rect(w, h), sk.image(sprite), sk.comp("EventTrigger", Entries=drag_entries(step))],
                   children=children, id=id, **node_keys)


def layers(name, pos, w, h, sprites, id=None, scale=None, children=(), **node_keys):
    """Pictures of one canvas stacked over each other (the first at the back), as children of one
    object of that size; each layer is (child name, sprite, id or None, active)."""
    kids = [sk.node(n, components=[sk.rect(w, h), sk.image(s, False)], id=i, active=a) for n, s, i, a in sprites]
    return sk.node(name, pos, [sk.rect(w, h)], children=kids + list(children), id=id, scale=scale, **node_keys)


def pulsing_button(name, sprite, size, pos, on_click, id=None, active=None, speed=5, pulse=0.06, components=(), children=()):
    """A round button that pulses while it can be pressed: the one move offered."""
    return sk.node(name, pos, [sk.rect(size, size), sk.image(sprite),
                               sk.comp("CustomButton", OnClick=list(on_click), pulseScale=pulse, speed=speed), *components],
                   children=children, id=id, active=active)


def animator(animation, enabled=True):
    return sk.comp("Animator", enabled=enabled, Animations=animation)


# Looping animations of the dish scenes: (file name, comment, states).
ANIMATIONS = {
    "StepJiggle": ("A machine at work: a quick shake, looping.", [
        {"name": "Jiggle", "length": 0.24, "loop": True,
         "rotation": [{"time": 0, "value": -4}, {"time": 0.12, "value": 4}, {"time": 0.24, "value": -4}],
         "position": [{"time": 0, "value": [0, 0]}, {"time": 0.06, "value": [0, 0.05]}, {"time": 0.12, "value": [0, 0]},
                      {"time": 0.18, "value": [0, 0.05]}, {"time": 0.24, "value": [0, 0]}]}]),
    "StepSpin": ("A dial or a whirl turning round, looping.", [
        {"name": "Spin", "length": 1.2, "loop": True, "rotation": [{"time": 0, "value": 0}, {"time": 1.2, "value": -360}]}]),
    "StepPour": ("Something held over a bowl, tipping gently as it pours, looping.", [
        {"name": "Pour", "length": 0.8, "loop": True,
         "rotation": [{"time": 0, "value": 0}, {"time": 0.4, "value": -6}, {"time": 0.8, "value": 0}]}]),
    "StepChop": ("A knife chopping up and down, looping.", [
        {"name": "Chop", "length": 0.3, "loop": True,
         "position": [{"time": 0, "value": [0, 0.3]}, {"time": 0.15, "value": [0, -0.2]}, {"time": 0.3, "value": [0, 0.3]}],
         "rotation": [{"time": 0, "value": 8}, {"time": 0.15, "value": 0}, {"time": 0.3, "value": 8}]}]),
    "StepHop": ("A pointer hopping towards what it points at, looping.", [
        {"name": "Hop", "length": 0.7, "loop": True,
         "position": [{"time": 0, "value": [0, 0]}, {"time": 0.35, "value": [0, -0.3]}, {"time": 0.7, "value": [0, 0]}]}]),
}


def write_animations():
    for name, (comment, states) in ANIMATIONS.items():
        doc = {"format": 1, "default": states[0]["name"], "states": states, "transitions": []}
        sk.write(f"animations/{name}.json", doc, comment)


def with_components(doc, obj_id, *components):
    """The scene with components added to its top-level object `obj_id` (a prefab instance the
    scene kit built, such as the go-on arrow)."""
    for obj in doc["objects"]:
        if obj.get("id") == obj_id:
            obj["components"] = obj.get("components", []) + list(components)
            return doc
    raise KeyError(obj_id)


# ---------------------------------------------------------------- a set-driven mixing scene

BOWL_POS = (0, -0.9)
BOWL_SCALE = 1.15
MIX_DRAG = dict(begin="BeginDragItems", drag="onDragItems", end="DropItems")


def held_over(name, sprite, w, h, pos, id, rotation=120, active=False):
    """An item tipped over the bowl or pan while it pours, rocking gently."""
    return sk.node(name, pos, id=id, active=active, children=[
        sk.node("Held", components=[sk.rect(w, h), sk.image(sprite, False), animator("StepPour")], rotation=rotation)])


def mixing_item(i, sprite, w, h, pos):
    """A table item of the set-driven mixing step (it names the items by their place itself)."""
    return sk.node(f"Item{i}", pos, [sk.rect(w, h), sk.image(sprite), sk.comp("EventTrigger", Entries=drag_entries(**MIX_DRAG))], id=f"item{i}")


def mixing_scene(items, sets, finished_sprite, go_on, tool_sprite="kitchen/wooden_spoon", background="backgrounds/kitchen_warm"):
    """A bowl filled set by set by `MixingManager`: each item is (name, table picture, (w, h), place,
    what it leaves in the bowl, seconds); the last item is the tool that mixes (`tool_sprite`, shaking
    in the bowl); done shows `finished_sprite` and the go-on arrow leads to `go_on`."""
    n = len(items)
    tool = n - 1
    contents = [(f"Content{i}", item[4], f"content{i}", True) for i, item in enumerate(items)]
    bowl = layers("Bowl", BOWL_POS, 460, 330, [("Back", "kitchen/bowl_back", None, True)] + contents +
                  [("Front", "kitchen/bowl_front", None, True)], id="bowl", scale=BOWL_SCALE)
    pours = [held_over(f"Pour{i}", sprite, w, h, (BOWL_POS[0] - 0.3, BOWL_POS[1] + 2.6), f"pour{i}")
             for i, (_, sprite, (w, h), *_r) in enumerate(items[:tool])]
    stirring = sk.node("Stirring", (BOWL_POS[0] + 0.3, BOWL_POS[1] + 1.2), id="mixpart", active=False, children=[
        sk.node("Spoon", components=[sk.rect(220, 270), sk.image(tool_sprite, False), animator("StepJiggle")], rotation=-25)])
    table_items = [mixing_item(i, sprite, w, h, pos) for i, (_, sprite, (w, h), pos, *_r) in enumerate(items)]
    table = sk.node("Table", id="tableGroup", children=[bowl, *pours, stirring, *table_items])
    finished = sk.node("Finished", (0, -0.4), id="finished", active=False, children=[
        sk.picture("Marinade", finished_sprite, 460, 330, scale=1.45)])
    sparkle = sk.node("Sparkle", id="sparkle", components=[sk.comp(
        "ParticleEffect", Sprite="particles/sparkle_yellow", Lifetime=0.9, Speed=4, Gravity=2, Size=0.45, Burst=30)])
    done = pulsing_button("DoneButton", "ui/button_done", 220, (8.0, -3.75), id="done", active=False, on_click=[
        sk.listener("settingsPanel", "RevealSnd"), sk.listener("step", "PlayReveal", sk.ref("finished")), sk.listener("step", "ShowFinalGroup")])
    step = sk.node("Marinade", id="step", components=[sk.comp(
        "MixingManager", groups=[sk.ref("tableGroup"), sk.ref("finished")],
        TableItems=[sk.ref(f"item{i}") for i in range(n)], BowlItems=[sk.ref(f"content{i}") for i in range(n)],
        BowlItemsAnim=[sk.ref(f"pour{i}") for i in range(tool)], nextBtn=sk.ref("arrow"), doneBtn=sk.ref("done"),
        MixPart=sk.ref("mixpart"), Bowl=sk.ref("bowl"), HandArrow=sk.ref("hand"), Panel=sk.ref("finished"),
        rewP=sk.comp_ref("sparkle", "ParticleEffect"), ItemSeperator=sets, MixingToolID=tool,
        AnimTime=[item[5] for item in items], OnComplete=[sk.listener("step", "ShowDoneBtn")])])
    return sk.step_scene(background, [table, finished, sparkle, done, step], go_on=go_on)


# ---------------------------------------------------------------- a decoration scene

LOCKED_POSITIONS = (3, 4)  # in every category the last two choices wait behind a rewarded video


def lock_overlays(count, step="step", parent_id="lockparking", prefix="lock"):
    """The parking place of a choice panel's lock overlays (ids prefix + position), each pressed to its step's RewardButtonClick."""
    locks = [sk.prefab("Ads/LockOverlay", id=f"{prefix}{i}", overrides=[
        sk.override("Button", OnClick=[sk.listener(step, "RewardButtonClick", sk.ref(f"{prefix}{i}"))])]) for i in range(count)]
    return sk.node("RewardLockParking", id=parent_id, children=locks)


def reward_popups(step="step", prefix=""):
    """The offer of a video, its play button bound to the step's PlayVideoAds, and the word that none is loaded (one pair a step)."""
    offer = sk.prefab("Ads/RewardOffer", id=prefix + "offer", overrides=[
        sk.override("Button", "Card/Play", OnClick=[sk.listener(step, "PlayVideoAds")])])
    return [offer, sk.prefab("Ads/NoVideo", id=prefix + "novideo")]


def category_row(categories, operation, step="step", id=None):
    """The pulsing category buttons along the top, each bound to the step's category handler with its number."""
    x0 = -1.3 * (len(categories) - 1)
    return sk.node("Categories", id=id, children=[
        pulsing_button(f"Category{n}", f"ui/category_{colour}", 220, (x0 + 2.6 * n, 3.9),
                       [sk.listener(step, operation, n)], speed=3 + 0.4 * n, pulse=0.035,
                       children=[sk.picture("Icon", icon, 150, 150, (0, 0.1))])
        for n, (colour, icon, _) in enumerate(categories)])


def choice_panel(count, first_sprite, y=1.35, halves=False):
    """The item panel: a strip of `count` draggable choices (ids "choice0"...) over warm slots, with the lock overlays.
    With `halves` the slots lie on the panel's first half ("panelHalf1") and an empty second half ("panelHalf2") follows."""
    xs = [2.5 * (i - (count - 1) / 2) for i in range(count)]
    frames = [sk.picture(f"Frame{i}", "ui/choice_slot", 220, 230, (x, 0), color="#FFD59A") for i, x in enumerate(xs)]
    choices = [drag_item(f"Choice{i}", first_sprite, 190, 190, (x, 0), id=f"choice{i}") for i, x in enumerate(xs)]
    kids = [sk.node("Half1", id="panelHalf1", children=frames), sk.node("Half2", id="panelHalf2", active=False)] if halves else frames
    return sk.node("ChoicePanel", (0, y), [sk.rect(2.5 * count * 100 + 150, 280), sk.image("ui/panel_strip", False)],
                   children=kids + choices + [lock_overlays(count)], id="panel2", active=False)


def decoration_scene(dish_sprite, size, pos, scale, categories, level, slot_order=None, component="Decorations"):
    """A last scene decorated by `component` (a decoration variant): `categories` are (button colour, icon, [(panel
    picture, layer on the dish)...]); the dish picture of `size` at `pos` holds one slot a
    category, stacked in `slot_order`; the go-on arrow is the done button and plays the celebration."""
    count = len(categories[0][2])
    order = slot_order or list(range(len(categories)))
    w, h = size
    slots = [sk.node(f"Slot{c}", components=[sk.rect(w, h), sk.image(categories[c][2][0][1], False)], id=f"slot{c}", active=False)
             for c in order]
    dish = sk.node("Dish", pos, [sk.rect(w, h), sk.image(dish_sprite, False)], children=slots, id="dish", scale=scale)
    burst = sk.node("Sparkles", (pos[0], pos[1] + 0.4), id="burst", components=[sk.comp(
        "ParticleEffect", Sprite="particles/sparkle_yellow", Lifetime=0.9, Speed=4.5, Gravity=3, Size=0.45, Rate=0,
        StartColor="#FFFFFF", EndColor="#FFE08AFF")])
    unlock = sk.node("UnlockSparkle", id="unlockPart", components=[sk.comp(
        "ParticleEffect", Sprite="particles/star_yellow", Lifetime=0.8, Speed=3.5, Size=0.4, Rate=0)])
    hint = sk.node("ChoiceHint", components=[sk.comp("IdleHandHint", Hand=sk.ref("hand"), Choices=sk.ref("panel2"),
                                                     ChoiceItems=[sk.ref(f"choice{i}") for i in range(count)],
                                                     Target=sk.ref("dish"), DoneWhenShown=sk.ref("arrow"))])
    dish_sprites = [d for _, _, choices in categories for _, d in choices]
    panel_sprites = [p for _, _, choices in categories for p, _ in choices]
    lists = dict(Panel2Content=[sk.ref(f"choice{i}") for i in range(count)], MainContent=[sk.ref(f"slot{c}") for c in range(len(categories))])
    locks = dict(isRewardAvailable=True, RewardButtons=[sk.ref(f"lock{i}") for i in range(count)], AdPopups=[sk.ref("offer"), sk.ref("novideo")],
                 RewardButtonParent=sk.ref("lockparking"),
                 RewardLockID=[count * c + p for c in range(len(categories)) for p in LOCKED_POSITIONS], LevelName=level)
    n_cat, done, checks = len(categories), sk.ref("arrow"), [0] * len(categories)
    # Each component's fields in their declared order, and its category handler.
    fields, operation = {
        "FishFryDecore": (dict(panel2=sk.ref("panel2"), plate=sk.ref("dish"), DoneBtn=done, RewardParticle=sk.ref("burst"), **lists,
                               panel2Spr=panel_sprites, MainSpr=dish_sprites, CheckArr=checks, **locks), "panel2btnClickfun"),
        "Decorations": (dict(FinalCake=sk.ref("dish"), DoneBtn=done, DropPart=sk.ref("burst"), Panel2=sk.ref("panel2"),
                             ParentObj=sk.ref("dragLayer"), **lists, MainSpr=dish_sprites, PanelSpr=panel_sprites,
                             CheckArr=checks, Panel2Count=count, **locks, RewardPart=sk.ref("unlockPart")), "Panel2BtnClickFun"),
        # Not lifted while dragged: the choice panel comes after the dish in the file, so a choice is drawn over the dish.
        "PanCakeDecore": (dict(FinalCake=sk.ref("dish"), DoneBtn=done, DropPart=sk.ref("burst"), Panel2=sk.ref("panel2"), **lists,
                               MainSpr=dish_sprites, PanelSpr=panel_sprites, CheckArr=checks, **locks), "Panel2BtnClickFun"),
        "XmasDecore": (dict(Panel2=sk.ref("panel2"), ParentObj=sk.ref("dragLayer"), CakeHit=sk.ref("dish"), DoneBtn=done,
                            DecorePart=sk.ref("burst"), **lists, panel2spr=panel_sprites, mainspr=dish_sprites, checkArr=checks, **locks),
                       "Panel2BtnclickFun"),
        # The panel's first half holds the choices; each position's lock waits with the other overlays, drawn over the choices.
        "GobiManjurianDecore": (dict(Panel2=sk.ref("panel2"), ParentObj=sk.ref("dragLayer"), MainPlate=sk.ref("dish"), DoneBtn=done,
                                     RewardPart=sk.ref("burst"), **lists, Panel2Parts=[sk.ref("panelHalf1"), sk.ref("panelHalf2")],
                                     RewardParent=[sk.ref("lockparking")] * count, Panel2Spr=panel_sprites, MainSpr=dish_sprites,
                                     CheckArr=checks, **locks), "Panel1ClickFun"),
        # Each choice's lock waits on the panel itself: one entry per choice identifier.
        "PaneerTikkaDecore": (dict(MainHit=sk.ref("dish"), panel2=sk.ref("panel2"), DecorePart=sk.ref("burst"), ParentObj=sk.ref("dragLayer"),
                                   DoneBtn=done, Panel2Part1=sk.ref("panelHalf1"), Panel2Part2=sk.ref("panelHalf2"),
                                   RewardPart=sk.ref("unlockPart"), **lists, Panel2Spr=panel_sprites, MainSpr=dish_sprites,
                                   checkArr=checks, Panel2Multiple=count, **locks, RewardParent=[sk.ref("panel2")] * (count * n_cat)),
                              "Panel2BtnclickFun"),
    }[component]
    step = sk.node("Decorate", id="step", components=[sk.comp(component, **fields)])
    objects = [dish, category_row(categories, operation, id="categories"), choice_panel(count, categories[0][2][0][0], halves=component in ("PaneerTikkaDecore", "GobiManjurianDecore")),
               burst, unlock, step, hint]
    return sk.step_scene("backgrounds/kitchen_warm", objects, go_on=[sk.CLICK, sk.listener("celebration", "Play")],
                         finish_dish="dish", finish_hides=["panel2", "categories"], pop_ups=reward_popups())
