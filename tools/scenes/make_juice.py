#!/usr/bin/env python3
"""Writes the juice scene (assets/scenes/Juice.json): four glasses to choose from on the left, four
dispensers (orange, strawberry, apple, grape) on the counter, the chosen glass on the table to drag
under one of them, the dispenser's button that fills it, and the done button that leads to the
chef's dress-up ("Dress"), where the chef holds the glass made.

    python3 tools/scenes/make_juice.py
"""
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
import scenekit as sk  # noqa: E402

GLASSES = ["tall", "round", "jar", "shake"]  # glass kinds 0..3, as the juice pictures name them
JUICES = [("orange", "orange"), ("red", "strawberry"), ("green", "green_apple"), ("purple", "grapes")]  # places 0..3
GLASS_COLOURS = ["blue", "pink", "yellow", "green"]

DISPENSER_X = [-3.3, -0.45, 2.4, 5.25]
DISPENSER_Y = 0.9
DISPENSER_SCALE = 0.72  # of its 360 x 920 picture
PLACE_SCALE = 0.45      # the glass standing under a spout, of its 260 x 360 picture
GLASS_SCALE = 0.7       # the glass to drag
GLASS_HOME = (-7.0, -3.25)


def at_dispenser(y_in_picture):
    """World y of a height of the dispenser's picture (0 at its top)."""
    return round(DISPENSER_Y + (460 - y_in_picture) / 100 * DISPENSER_SCALE, 3)


def glass_button(kind, name, colour):
    x, y = (-8.1, -5.8)[kind % 2], (1.5, -0.9)[kind // 2]  # 30 px and more between the buttons
    on_click = [sk.listener("step", "panelbtnClk", sk.ref(f"glassButton{kind}"))]
    return sk.node(str(kind), (x, y), id=f"glassButton{kind}", scale=0.9, components=[
        sk.rect(220, 230), sk.image(f"ui/category_{colour}"), sk.comp("CustomButton", OnClick=on_click, startScale=[0.9, 0.9, 0.9],
                                                                     pulseScale=0.04, speed=3 + 0.3 * kind)],
        children=[sk.picture("Glass", f"juice/glass_{name}", 120, 166, (0, 0.08))])


def place(i, colour):
    x = DISPENSER_X[i]
    base_top = at_dispenser(850)
    juice = sk.node("Juice", id=f"juice{i}", components=[sk.rect(260, 360), sk.comp(
        "Image", Sprite=f"juice/juice_tall_{colour}", RaycastTarget=False, FillMethod="Vertical", FillOrigin="Bottom", FillAmount=0)])
    return sk.node(f"Place{i}", (x, round(base_top + 1.8 * PLACE_SCALE, 3)), id=f"place{i}", active=False, scale=PLACE_SCALE,
                   children=[sk.picture("Back", "juice/glass_tall", 260, 360), juice, sk.picture("Front", "juice/glass_tall_front", 260, 360)])


def dispenser(i, colour, fruit):
    x = DISPENSER_X[i]
    body = sk.picture(f"Dispenser{i}", f"juice/dispenser_{colour}", 360, 920, (x, DISPENSER_Y), scale=DISPENSER_SCALE)
    label = sk.picture(f"Fruit{i}", fruit, 120, 120, (x, at_dispenser(150)))
    stream = sk.picture(f"Stream{i}", f"juice/juice_stream_{colour}", 60, 320, (x, round(at_dispenser(612) - 0.72, 3)),
                        id=f"stream{i}", active=False, scale=0.45)
    button = sk.node(f"Tap{i}", (x, at_dispenser(485)), id=f"tap{i}", scale=0.9, components=[
        sk.rect(160, 170), sk.image("juice/dispenser_button"),
        sk.comp("CustomButton", OnClick=[sk.listener("step", "BtnClk", sk.ref(f"tap{i}"))], startScale=[0.9, 0.9, 0.9], pulseScale=0.05)])
    arrow_at = sk.node(f"ArrowAt{i}", (x, at_dispenser(485) + 1.15), id=f"arrowAt{i}")
    return [body, label, place(i, colour), stream, button, arrow_at]


def scene():
    objects = []
    for i, (colour, fruit) in enumerate(JUICES):
        objects += dispenser(i, colour, fruit)
    objects.append(sk.node("GlassChoices", children=[glass_button(k, n, c) for k, (n, c) in enumerate(zip(GLASSES, GLASS_COLOURS))]))
    drag = [{"Kind": kind, "Callback": [sk.listener("step", op)]} for kind, op in (("DragStart", "BeginDrag"), ("Drag", "Drag"), ("DragEnd", "EndDrag"))]
    objects.append(sk.node("Glass", GLASS_HOME, id="glass", active=False, scale=GLASS_SCALE,
                           components=[sk.rect(260, 360), sk.image("juice/glass_tall"), sk.comp("EventTrigger", Entries=drag)]))
    objects.append(sk.picture("Arrow", "arrow_down", 110, 110, id="pointer", active=False))
    places = range(len(JUICES))
    step = sk.comp("JuiceMaking",
                   Arrow=sk.ref("pointer"), Glass=sk.ref("glass"), DoneBtn=sk.ref("arrow"),
                   juicepos=[sk.ref(f"place{i}") for i in places], ButtonArr=[sk.ref(f"tap{i}") for i in places],
                   juiceArr=[sk.ref(f"stream{i}") for i in places], btnppos=[sk.ref(f"arrowAt{i}") for i in places],
                   Juices=[sk.ref(f"juice{i}") for i in places],
                   GlassSprs=[f"juice/glass_{k}" for k in GLASSES], outerglassSprs=[f"juice/glass_{k}_front" for k in GLASSES],
                   JuiceSprs=[f"juice/juice_{k}_{c}" for k in GLASSES for c, _ in JUICES], buttonSprs="juice/dispenser_button_pressed")
    objects.append(sk.node("JuiceStep", id="step", components=[step]))
    objects.append(sk.node("GlassHint", components=[sk.comp("IdleHandHint", Hand=sk.ref("hand"), Choices=sk.ref("glass"),
                                                            ChoiceItems=[sk.ref("glass")], Target=sk.ref("place0"), DoneWhenShown=sk.ref("arrow"))]))
    return sk.step_scene("backgrounds/kitchen_sky", objects, go_on="Dress")


def main():
    sk.write("scenes/Juice.json", scene(),
             "Juice: choose a glass, drag it under a dispenser, press the dispenser's button and watch it fill; "
             "the done button leads to the chef's dress-up, where the chef holds the glass made.")
    return 0


if __name__ == "__main__":
    sys.exit(main())
