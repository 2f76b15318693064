"""Pieces the pan and pot scenes of the spicy masala, the garlic mushrooms and the gobi manchurian
share, on top of dish_parts.py: the stove with its pan or pot, the layers of what lies in them, the
stove's knob button and something tipped over the pan while it pours.

Positions are world units (1 = 100 design pixels, origin at the centre, y up); sizes design pixels.
"""
from dish_parts import animator, drag_item
import scenekit as sk

STOVE_POS = (0, -2.6)
PAN_POS = (0.75, -1.05)
PAN_SCALE = 1.2
# The middle of the pan's inside: (240, 146) on its 640 x 330 canvas.
PAN_INSIDE = (PAN_POS[0] - 0.8 * PAN_SCALE, PAN_POS[1] + 0.19 * PAN_SCALE)
POT_POS = (0, -0.55)
POT_SCALE = 1.05
# The water's surface in the pot: (260, 140) on its 520 x 470 canvas.
POT_INSIDE = (POT_POS[0], POT_POS[1] + 0.95 * POT_SCALE)


def stove(lit=False):
    """The stove along the table, its flames shown when `lit` (id "flames")."""
    flames = sk.node("Flames", components=[sk.rect(720, 360), sk.image("kitchen/stove_on", False), sk.comp("ShowHide")], id="flames", active=lit)
    return sk.node("Stove", STOVE_POS, [sk.rect(720, 360), sk.image("kitchen/stove", False)], children=[flames])


def layer(name, sprite, id=None, active=False, alpha=None, w=640, h=330):
    """One picture of the pan's canvas; `alpha` gives it a UI group starting at that alpha (for frame-stepped fades)."""
    comps = [sk.rect(w, h), sk.image(sprite, False)] + ([sk.comp("UiGroup", Alpha=alpha)] if alpha is not None else [])
    return sk.node(name, components=comps, id=id, active=active)


def pan(contents, id="pan"):
    """The pan on the stove with `contents` (layers of its canvas, back to front); the drop target is its inside ("panHit")."""
    body = sk.node("Pan", PAN_POS, [sk.rect(640, 330), sk.image("kitchen/pan", False)], children=contents, id=id, scale=PAN_SCALE)
    return [body, sk.node("PanInside", PAN_INSIDE, id="panHit")]


def pot(contents):
    """The pot on the stove: its back, `contents` (layers of its canvas) and its front; the target is the water ("potHit")."""
    kids = [layer("Back", "kitchen/pot_back", active=True, w=520, h=470)] + contents + [layer("Front", "kitchen/pot_front", active=True, w=520, h=470)]
    return [sk.node("Pot", POT_POS, [sk.rect(520, 470)], children=kids, id="pot", scale=POT_SCALE),
            sk.node("PotInside", POT_INSIDE, id="potHit")]


def held_pour(name, sprite, w, h, id, stream=None, rotation=120, over=PAN_INSIDE, first=None):
    """Something tipped over the pan (or pot) while it pours, rocking gently, with its stream; `first`
    is a child put before everything else (the picture that empties while it pours)."""
    kids = [first] if first else []
    kids.append(sk.node("Held", (-0.6, 0.5), [sk.rect(w, h), sk.image(sprite, False), animator("StepPour")], rotation=rotation))
    if stream:
        kids.append(sk.node("Stream", (0, -0.9), [sk.rect(80, 260), sk.image(stream, False)]))
    return sk.node(name, (over[0] + 0.5, over[1] + 1.9), children=kids, id=id, active=False)


def steam(id, over=PAN_INSIDE, active=False):
    return sk.node("Steam", (over[0], over[1] + 1.3), [sk.rect(320, 240), sk.image("kitchen/steam_bubbles", False, "#FFFFFFC0"),
                                                       animator("StepHop")], id=id, active=active)


def knob_button(on_click, pos=(5.6, -3.2)):
    """The stove's knob: pressed once, it turns on (the knob shows on and the flames light) and goes away as a button."""
    knob_on = sk.node("KnobOn", pos, [sk.rect(220, 220), sk.image("kitchen/stove_knob_on", False), sk.comp("ShowHide")], id="knobOn", active=False)
    knob = sk.node("Knob", pos, [sk.rect(220, 220), sk.image("kitchen/stove_knob"),
                                 sk.comp("CustomButton", OnClick=[sk.CLICK, *on_click, sk.listener("knobOn", "Show"),
                                                                  sk.listener("flames", "Show"), sk.listener("knob", "Hide")],
                                         pulseScale=0.06, speed=5),
                                 sk.comp("ShowHide")], id="knob")
    pointer = sk.node("KnobPointer", (pos[0], pos[1] + 1.7), [sk.rect(150, 150), sk.image("arrow_down", False), animator("StepHop")],
                      id="knobPointer", active=False)
    return [knob_on, knob, pointer]


def bowl_item(name, contents_sprite, pos, id, width=240, contents_id=None):
    """A bowl on the table holding `contents_sprite`, dragged by its own picture; drawn at its size,
    not scaled, as a step may pop it up to its own scale."""
    w, h = width, round(width * 330 / 460)
    kids = [sk.node("Contents", components=[sk.rect(w, h), sk.image(contents_sprite, False)], id=contents_id),
            sk.node("Front", components=[sk.rect(w, h), sk.image("kitchen/bowl_front", False)])]
    return drag_item(name, "kitchen/bowl_back", w, h, pos, id=id, children=kids)
