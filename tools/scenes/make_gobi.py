#!/usr/bin/env python3
"""Writes the gobi manchurian: "GobiMix" (the florets and then the batter into the bowl, stirred,
the battered florets onto the plate), "GobiBoil" (water, salt and the florets into the pot, boiled
under the bar, onto the plate), "GobiFry" (oil and the florets into the pan, then the sauce and the
spoon; the bar fries them) and "GobiDecore" (garnish, a side and a dip, then the finish
celebration).

    python3 tools/scenes/make_gobi.py

Positions are world units (1 = 100 design pixels, origin at the centre, y up); sizes design pixels.
The table's top edge lies at y = -1.1 in the kitchen backgrounds.
"""
from dish_parts import animator, decoration_scene, drag_entries, drag_item, layers
from hob_parts import PAN_INSIDE, POT_INSIDE, held_pour, layer, pan, pot, steam, stove
import scenekit as sk

BOWL_POS = (0, -1.0)
BOWL_SCALE = 1.15
PLATE_SIZE = (460, 300)


def content(name, sprite, id, w, h, children=(), finished=False, alpha=0):
    """A content of the bowl or pot that fades in frame by frame (its UI group from `alpha`); the
    finished content is itself dragged to the plate, its drag ending on the step's PlateEndDrag."""
    comps = [sk.rect(w, h), sk.image(sprite, finished), sk.comp("UiGroup", Alpha=alpha)]
    if finished:
        comps.append(sk.comp("EventTrigger", Entries=drag_entries(end="PlateEndDrag")))
    return sk.node("2" if finished else name, components=comps, children=children, id=id, active=finished)


def serving_plate(pos, served_sprite, scale=0.8):
    """The plate the finished content goes to; its first child is the served dish."""
    w, h = PLATE_SIZE
    return sk.node("Plate", pos, [sk.rect(w, h), sk.image("kitchen/plate", False)],
                   children=[sk.node("Served", components=[sk.rect(w, h), sk.image(served_sprite, False)], active=False)],
                   id="plate", scale=scale)


def container(name, sprite, front, contents_sprite, w, h, pos, id):
    """A table item that is a container of something poured out: its first child is what it holds, hidden once poured."""
    kids = [sk.node("Holds", components=[sk.rect(w, h), sk.image(contents_sprite, False)])]
    if front:
        kids.append(sk.node("Front", components=[sk.rect(w, h), sk.image(front, False)]))
    return drag_item(name, sprite, w, h, pos, id=id, children=kids)


def emptying_pour(name, sprite, falling, w, h, id, over, rotation=-60):
    """A container tipped over the bowl or pot; its first child is what falls out, emptying by its fill."""
    falls = sk.node("Falling", (0.1, -0.5), [sk.rect(200, 200), sk.comp("Image", Sprite=falling, RaycastTarget=False,
                                                                         FillMethod="Vertical", FillOrigin="Bottom")])
    return held_pour(name, sprite, w, h, id, rotation=rotation, over=over, first=falls)


def gobi_mix():
    mouth = (BOWL_POS[0], BOWL_POS[1] + 0.6)
    # The battered florets fade in with the batter they lie in.
    coated = content("Coated", "gobi/bowl_coated", "coated", 460, 330, finished=True, alpha=1)
    bowl = layers("Bowl", BOWL_POS, 460, 330, [("Back", "kitchen/bowl_back", None, True), ("Spices", "gobi/bowl_spices", "spices", True)],
                  id="bowl", scale=BOWL_SCALE, children=[
                      content("Florets", "gobi/bowl_florets", "florets", 460, 330),
                      content("Batter", "gobi/bowl_batter", "batter", 460, 330, children=[coated]),
                      sk.node("Front", components=[sk.rect(460, 330), sk.image("kitchen/bowl_front", False)])])
    florets = container("0", "kitchen/bowl_steel_back", "kitchen/bowl_steel_front", "gobi/bowl_florets", 260, 187, (5.0, -3.4), "item0")
    jug = drag_item("1", "gobi/jug_batter", 200, 236, (7.2, -1.3), id="item1")
    pours = [emptying_pour("FloretsPour", "kitchen/bowl_steel", "gobi/florets_falling", 300, 215, "pour0", mouth),
             held_pour("BatterPour", "gobi/jug_batter", 200, 236, "pour1", "waffles/stream_batter", rotation=110, over=mouth)]
    stirring = sk.node("Stirring", (mouth[0] + 0.3, mouth[1] + 0.8), id="mixpart", active=False, children=[
        sk.node("Spoon", components=[sk.rect(200, 260), sk.image("kitchen/wooden_spoon", False), animator("StepJiggle")], rotation=-25)])
    step = sk.node("GobiMix", id="step", components=[sk.comp(
        "GobiMajurianMix", HandAnim=sk.ref("hand"), BowlHit=sk.ref("bowl"), Loader=sk.ref("loader"), plate=sk.ref("plate"),
        ParentObj=sk.ref("dragLayer"), Arrow=sk.ref("arrow"), BowlFirstObj=sk.ref("spices"), MixPart=sk.ref("mixpart"),
        TableItems=[sk.ref("item0"), sk.ref("item1")], MainContent=[sk.ref("florets"), sk.ref("batter"), sk.ref("coated")],
        CurrAnim=[sk.ref("pour0"), sk.ref("pour1")], CurrProcess=[False, False])])
    objects = [bowl, serving_plate((-6.2, -2.6), "gobi/plate_coated"), *pours, stirring, florets, jug, sk.loader_bar((0, 3.9)), step]
    return sk.step_scene("backgrounds/kitchen_sky", objects, go_on="GobiBoil")


def gobi_boil():
    contents = [content("Water", "kitchen/pot_fill_water", "water", 520, 470), content("Salt", "gobi/pot_salt", "salt", 520, 470),
                content("Florets", "gobi/pot_florets", "florets", 520, 470, finished=True)]
    jug = drag_item("0", "gobi/jug_water", 200, 236, (-8.0, -1.7), id="item0")
    salt = drag_item("1", "salt_shaker", 200, 200, (7.6, -1.2), id="item1")
    florets = container("2", "kitchen/plate", None, "gobi/plate_coated_florets", 345, 225, (-5.6, -3.8), "item2")
    pours = [held_pour("WaterPour", "gobi/jug_water", 200, 236, "pour0", "gobi/stream_water", rotation=110, over=POT_INSIDE),
             held_pour("SaltShake", "salt_shaker", 200, 200, "pour1", rotation=150, over=POT_INSIDE),
             emptying_pour("FloretsPour", "gobi/plate_coated", "gobi/coated_falling", 345, 225, "pour2", POT_INSIDE)]
    step = sk.node("GobiBoil", id="step", components=[sk.comp(
        "GobiManjurianBoil", HandAnim=sk.ref("hand"), BowlHit=sk.ref("potHit"), Loader=sk.ref("loader"), LoaderBar=sk.ref("bar"),
        plate=sk.ref("plate"), ParentObj=sk.ref("dragLayer"), Arrow=sk.ref("arrow"),
        TableItems=[sk.ref(f"item{i}") for i in range(3)], MainContent=[sk.ref("water"), sk.ref("salt"), sk.ref("florets")],
        CurrAnim=[sk.ref(f"pour{i}") for i in range(3)], CurrProcess=[False] * 3)])
    objects = [stove(lit=True), *pot(contents), steam("bubbling", over=POT_INSIDE, active=True), serving_plate((5.3, -3.3), "gobi/plate_boiled", 0.75),
               *pours, jug, salt, florets, sk.loader_bar((0, 3.9)), step]
    return sk.step_scene("backgrounds/kitchen_sky", objects, go_on="GobiFry")


# The pan's items in two sets: name, table picture, size, place, what it leaves in the pan, what is
# held over the pan while it goes in, seconds, mixing item.
FRY_ITEMS = [
    ("Oil", "kitchen/oil_bottle", (170, 270), (-7.8, -1.9), "kitchen/pan_fill_oil", ("kitchen/oil_bottle", 115, "masala/stream_oil"), 2, False),
    ("Florets", "gobi/plate_boiled", (345, 225), (-5.6, -3.7), "gobi/pan_florets", ("gobi/plate_boiled", -60, None), 2, False),
    ("Sauce", "gobi/bottle_sauce", (200, 200), (5.4, -3.4), "gobi/pan_sauce", ("gobi/bottle_sauce", 130, None), 2, False),
    ("Spoon", "kitchen/wooden_spoon", (200, 260), (7.4, -1.4), "gobi/pan_sauced", ("kitchen/wooden_spoon", -25, None), 3, True),
]
FRY_SETS = [2, 2]


def gobi_fry():
    n = len(FRY_ITEMS)
    # The sauce lies under the florets in the pan.
    contents = [layer(FRY_ITEMS[i][0], FRY_ITEMS[i][4], id=f"content{i}") for i in (0, 2, 1, 3)]
    contents.append(layer("Manchurian", "gobi/pan_manchurian", id="finished"))
    items = [drag_item(str(i), sprite, w, h, pos, id=f"item{i}") for i, (_, sprite, (w, h), pos, *_r) in enumerate(FRY_ITEMS)]
    pours = [held_pour(f"Pour{i}", held, *FRY_ITEMS[i][2], f"pour{i}", stream, rotation=rot)
             for i, (_, _, _, _, _, (held, rot, stream), *_r) in enumerate(FRY_ITEMS)]
    step = sk.node("GobiFry", id="step", components=[sk.comp(
        "GobiManjurianFry", HandAnim=sk.ref("hand"), ParentObj=sk.ref("dragLayer"), BowlHit=sk.ref("panHit"), NextBtn=sk.ref("arrow"),
        Loader=sk.ref("loader"), LoaderBar=sk.ref("bar"), FinalOutPut=sk.ref("finished"), Mixpart=sk.ref("sizzle"),
        TableItems=[sk.ref(f"item{i}") for i in range(n)], MainContent=[sk.ref(f"content{i}") for i in range(n)],
        CurrAnim=[sk.ref(f"pour{i}") for i in range(n)], AnimTime=[item[6] for item in FRY_ITEMS],
        MixVal=[1 if item[7] else 0 for item in FRY_ITEMS], SeparateArr=FRY_SETS, LoaderArr=[0] * (n - 1) + [1])])
    objects = [stove(lit=True), *pan(contents), steam("sizzle"), *pours, *items, sk.loader_bar((0, 3.9)), step]
    return sk.step_scene("backgrounds/kitchen_sky", objects, go_on="GobiDecore")


GARNISH = [("gobi/choice_spring_onion", "spring_onion"), ("gobi/choice_sesame", "sesame"), ("herb", "coriander"),
           ("chili_pepper", "chilli"), ("garlic", "garlic"), ("peanuts", "cashew")]
DECOR = [
    ("green", "gobi/choice_spring_onion", [(p, f"gobi/garnish_{g}") for p, g in GARNISH]),
    ("yellow", "rice_bowl", [(s, f"gobi/side_{s}") for s in ("rice_bowl", "noodle_bowl", "lemon", "cucumber", "carrot", "flatbread")]),
    ("red", "gobi/cup_ketchup", [(f"gobi/cup_{d}", f"gobi/dip_{d}") for d in ("ketchup", "chilli", "soy", "mint", "mayo", "sweet")]),
]


def gobi_decore():
    # The sides lie under the garnish, the dip in front.
    return decoration_scene("gobi/plate_manchurian", PLATE_SIZE, (0, -2.6), 1.35, DECOR, "GobiDecore", slot_order=[1, 0, 2],
                            component="GobiManjurianDecore")


def main():
    sk.write("scenes/GobiMix.json", gobi_mix(),
             "Gobi manchurian 1: the florets and then the batter into the bowl, stirred together; the battered florets go onto "
             "the plate and the arrow leads to the pot.")
    sk.write("scenes/GobiBoil.json", gobi_boil(),
             "Gobi manchurian 2: water, salt and the florets into the pot, boiled under the bar, then onto the plate; the arrow "
             "leads to the pan.")
    sk.write("scenes/GobiFry.json", gobi_fry(),
             "Gobi manchurian 3: oil and the florets into the pan, then the sauce and the spoon that stirs; the bar fries them "
             "and the arrow leads to serving.")
    sk.write("scenes/GobiDecore.json", gobi_decore(),
             "Gobi manchurian 4: garnish, a side and a dip on the plate, two of each locked behind a rewarded video; the arrow "
             "ends the dish with the finish celebration.")
    return 0


if __name__ == "__main__":
    raise SystemExit(main())
