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
