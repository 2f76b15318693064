"""Builds scene and prefab files (docs/scene-format.md) from Python and writes them compactly.

Every scene generator in tools/ imports this module, so the files read alike: defaults left out,
a vector on one line, a node that fits on one line written on one line, a `//` comment on top
naming what the file holds and which script writes it.

Positions are world units (1 = 100 design pixels, origin at the centre of the 1920 x 1080 design
area, y up); sizes are design pixels. An id is written without its `@`: the helpers add it.

Example (tools/make_my_dish.py), a step scene whose arrow leads to "MyDishOven":

    import scenekit as sk

    def scene():
        return sk.step_scene("backgrounds/kitchen_warm", [
            sk.picture("Bowl", "food/bowl", 400, 300, (-2, -1), id="bowl"),
            sk.button("Stir", "ui/button_stir", 220, 231, (3, -1), [sk.CLICK, sk.listener("step", "Stir")]),
            sk.loader_bar(),
            sk.node("Step", id="step", components=[sk.comp("MixingManager", Bowl=sk.ref("bowl"),
                    ParentObj=sk.ref("dragLayer"), HandAnim=sk.ref("hand"), ArrowObj=sk.ref("arrow"))]),
        ], go_on="MyDishOven")

    sk.write("scenes/MyDish.json", scene(), "My dish: stir the bowl, then go on to the oven.")

`python3 tools/scenekit.py FILE...` rewrites hand-written files in the same compact form (their
leading `//` lines are kept).
"""
import json
import os
import sys

REPO = os.path.dirname(os.path.dirname(os.path.abspath(__file__)))
ASSETS = os.path.join(REPO, "assets")
FORMAT = 1
WIDTH = 120  # a value that fits in this many columns, indent included, stays on one line


# ---------------------------------------------------------------- values

def ref(obj_id):
    """A reference to an object of the file: `"@id"`."""
    return "@" + obj_id


def comp_ref(obj_id, component):
    """A reference to a component of an object of the file, when the field does not name its type."""
    return {"object": ref(obj_id), "component": component}


def listener(target, operation, argument=None):
    """One entry of a bound event: calls `operation` on a component of the object `target` (an id)."""
    entry = {"target": ref(target), "operation": operation}
    if argument is not None:
        entry["argument"] = argument
    return entry


# The button click of the settings panel every step scene holds (id "settingsPanel").
CLICK = listener("settingsPanel", "BtnClickSnd")


# ---------------------------------------------------------------- nodes and components

def comp(type_name, enabled=True, **fields):
    """A component node: `comp("Image", Sprite="tomato")`."""
    c = {"type": type_name}
    if not enabled:
        c["enabled"] = False
    if fields:
        c["fields"] = fields
    return c


def rect(w, h, pivot=None):
    """A UiRect of w x h design pixels (pivot left out: the centre)."""
    return comp("UiRect", Size=[w, h], **({"Pivot": list(pivot)} if pivot else {}))


def image(sprite, raycast=True, color=None):
    """An Image; `raycast=False` lets presses fall through, `color` is "#RRGGBB" or "#RRGGBBAA"."""
    fields = {"Sprite": sprite}
    if not raycast:
        fields["RaycastTarget"] = False
    if color:
        fields["Color"] = color
    return comp("Image", **fields)


def node(name=None, pos=None, components=(), children=(), **keys):
    """An object node. `pos` is (x, y) or (x, y, z); the other keys are `id`, `tag`, `active`,
    `rotation` (degrees) and `scale` (a number or (x, y)). Defaults are left out."""
    return _without_node_defaults(_node(name, pos, components, children, **keys))


def _node(name, pos, components, children, id=None, tag=None, active=None, rotation=None, scale=None):
    n = {"id": id, "name": name, "tag": tag, "active": active, "position": pos, "rotation": rotation,
         "scale": [scale, scale] if isinstance(scale, (int, float)) else scale,
         "components": components, "children": children}
    return {k: list(v) if isinstance(v, tuple) else v for k, v in n.items() if v is not None}


def picture(name, sprite, w, h, pos=None, raycast=False, color=None, **node_keys):
    """A plain picture: UiRect and Image; presses fall through unless `raycast=True`."""
    return node(name, pos, [rect(w, h), image(sprite, raycast, color)], **node_keys)


def button(name, sprite, w, h, pos, on_click, components=(), **node_keys):
    """A pressable picture: UiRect, Image and a Button whose OnClick is the list of listeners `on_click`."""
    return node(name, pos, [rect(w, h), image(sprite), comp("Button", OnClick=list(on_click)), *components], **node_keys)


def prefab(path, id=None, overrides=(), name=None, pos=None, components=(), children=(), **node_keys):
    """An instance of assets/prefabs/PATH.json. Keys given replace the template root's, even at
    their defaults (`active=True` shows a template that is hidden; left out, the template's value
    stays); `components` and `children` are added after the template's."""
    n = {"prefab": path, **_node(name, pos, components, children, id=id, **node_keys), "overrides": list(overrides)}
    return _without_node_defaults(n)


def override(type_name, child=None, enabled=None, **fields):
    """Changes the first `type_name` component of `child` (a path of names below the instance root;
    left out: the root): `override("Button", "Card/Play", OnClick=[...])`."""
    o = {"child": child} if child else {}
    o["type"] = type_name
    if enabled is not None:
        o["enabled"] = enabled
    if fields:
        o["fields"] = fields
    return o


def scene(objects):
    """A scene document: its top-level object nodes, in order."""
    return {"format": FORMAT, "objects": list(objects)}


def prefab_file(root):
    """A prefab document: its one root node."""
    return {"format": FORMAT, "root": root}


# ---------------------------------------------------------------- step scenes

def step_scene(background, objects, go_on=None, back_to="Menu", finish_dish=None, finish_hides=(), pop_ups=()):
    """A step scene with the objects every step scene shares, under fixed ids its own objects refer to.
    Behind `objects` (the step's items, panels and step component): the camera, the sound object,
    the `background` picture and the scene switch ("switch"). In front, in this order: the drag layer
    ("dragLayer"), the go-on arrow ("arrow", hidden until the step shows it; `go_on` is the scene it
    opens through the loading screen and an ad, or a list of listeners; None: no arrow), the back
    button to `back_to` (None: none), the hand hint ("hand"), "Canvas", "CustomDragHandler", the
    settings panel ("settingsPanel"), the finish celebration ("celebration", for a last scene:
    `finish_dish` is the id of the finished dish; the step, or the arrow's `go_on` listeners, call its
    Play, which hides the arrow, the back button and the ids in `finish_hides`) and `pop_ups`."""
    behind = [node("Main Camera", components=[comp("Camera")]),
              prefab("Toolkit/SoundObject"),
              picture("Background", background, 1920, 1080),
              node("SceneSwitch", id="switch", components=[comp("SwitchScene")])]
    front = [prefab("Toolkit/DragLayer", id="dragLayer")]
    if go_on:
        on_click = [CLICK, listener("switch", "LoadLevelWithLoadingScreenAndAd", go_on)] if isinstance(go_on, str) else go_on
        front.append(prefab("Toolkit/GoOnArrow", id="arrow", overrides=[override("CustomButton", OnClick=on_click)]))
    if back_to:
        front.append(button("BackButton", "ui/button_back", 200, 210, (8.2, 3.9),
                            [CLICK, listener("switch", "LoadLevelWithLoadingScreen", back_to)], id="backButton"))
    if finish_dish:
        hides = (["arrow"] if go_on else []) + (["backButton"] if back_to else []) + list(finish_hides)
        front.append(prefab("Toolkit/FinishCelebration", id="celebration", overrides=[
            override("FinishCelebration", Dish=ref(finish_dish), HideOnPlay=[ref(h) for h in hides])]))
    front += [prefab("Toolkit/HandHint", id="hand"), prefab("Toolkit/Canvas"), prefab("Toolkit/CustomDragHandler"),
              prefab("Toolkit/SettingsPanel", id="settingsPanel")]
    return scene(behind + list(objects) + front + list(pop_ups))


def loader_bar(pos=(0, -4.2), id="loader", bar_id="bar", fill="ui/loader_fill_orange"):
    """The cooking-time bar the step kit's LoaderBar.Run shows and fills: a frame, hidden until it
    runs, holding a bar ("bar") that grows from its left end."""
    bar = node("Bar", (-3.6, 0), [rect(720, 56, pivot=(0, 0.5)), image(fill, False)], id=bar_id, scale=(0, 1))
    return node("LoaderBar", pos, [rect(780, 120), image("ui/loader_frame", False)], [bar], id=id, active=False)


# ---------------------------------------------------------------- defaults

NODE_KEYS = ["id", "prefab", "name", "tag", "active", "position", "rotation", "scale", "components", "overrides", "children"]


def _vector(value, rest):
    """A vector without its trailing z when z is `rest`: [x, y, 0] -> [x, y]."""
    return value[:2] if isinstance(value, list) and len(value) == 3 and value[2] == rest else value


def _without_node_defaults(n):
    """The node with keys in the usual order and those at their default left out. A prefab instance
    keeps every key it is given (tag, active, position, rotation, scale), since a key left out keeps
    the template's."""
    out = {}
    instance = "prefab" in n
    for key in NODE_KEYS + [k for k in n if k not in NODE_KEYS]:
        if key not in n:
            continue
        value = n[key]
        if key == "position":
            value = _vector(value, 0)
        elif key == "scale":
            value = _vector(value, 1)
        elif key == "rotation" and isinstance(value, list) and not any(value[:2]):
            value = value[2] if len(value) == 3 else 0
        if not instance and (
                (key == "position" and not any(value)) or (key == "rotation" and value == 0) or
                (key == "scale" and all(v == 1 for v in value)) or
                (key == "tag" and value == "Untagged") or (key == "active" and value is True)):
            continue
        if key in ("components", "children", "overrides") and not value:
            continue
        if key == "components":
            value = [_without_component_defaults(c) for c in value]
        elif key == "children":
            value = [_without_node_defaults(c) for c in value]
        out[key] = value
    return out


def _without_component_defaults(c):
    return {k: v for k, v in c.items() if not (k == "enabled" and v is True) and not (k == "fields" and not v)}


def compacted(doc):
    """The document with the defaults of every node left out (nodes built by `node` have none)."""
    doc = dict(doc)
    if "objects" in doc:
        doc["objects"] = [_without_node_defaults(n) for n in doc["objects"]]
    if "root" in doc:
        doc["root"] = _without_node_defaults(doc["root"])
    return doc


# ---------------------------------------------------------------- the writer

def _number(x):
    if isinstance(x, float):
        x = round(x, 6) + 0.0  # 3.4000000000000004 -> 3.4; -0.0 -> 0.0
    return json.dumps(x)


def _scalar(value):
    return value is None or isinstance(value, (str, int, float, bool))


def _one_line(value):
    if isinstance(value, dict):
        if not value:
            return "{}"
        return "{ " + ", ".join(json.dumps(k) + ": " + _one_line(v) for k, v in value.items()) + " }"
    if isinstance(value, list):
        return "[" + ", ".join(_one_line(v) for v in value) + "]"
    if isinstance(value, (int, float)) and not isinstance(value, bool):
        return _number(value)
    return json.dumps(value, ensure_ascii=False)


def _fill(pieces, first, rest):
    """Pieces joined by ", " and wrapped at WIDTH, the first line starting at column `first`, the
    others at `rest`; the lines are returned without their indent."""
    lines, line, used = [], "", first
    for piece in pieces:
        if line and used + len(line) + 2 + len(piece) > WIDTH:
            lines.append(line + ",")
            line, used = piece, rest
        else:
            line = piece if not line else line + ", " + piece
    return lines + [line]


def dumps(value, indent="", lead=0):
    """`value` as JSON, its first line starting `lead` columns after `indent`: on one line when it
    fits; otherwise an object opens with its short entries on its first line, its long entries
    stand on lines of their own and it closes at the end of its last line, an array of plain values
    wraps like text, and any other array has one item a line."""
    flat = _one_line(value)
    if len(indent) + lead + len(flat) <= WIDTH or not value or not isinstance(value, (dict, list)):
        return flat
    inner = indent + "  "
    if isinstance(value, list):
        if all(_scalar(v) for v in value):
            lines = [inner + line for line in _fill([_one_line(v) for v in value], len(inner), len(inner))]
        else:
            lines = [inner + dumps(v, inner) for v in value]
        return "[\n" + _join_entries(lines) + "]"
    groups, short = [], []
    for key, v in value.items():
        head = json.dumps(key) + ": "
        if _scalar(v) or (isinstance(v, list) and all(_scalar(x) for x in v) and len(inner) + len(head + _one_line(v)) <= WIDTH):
            short.append(head + _one_line(v))
            continue
        if short:
            groups.append(short)
            short = []
        groups.append((head, v))
    if short:
        groups.append(short)
    lines = []
    for group in groups:
        first = len(indent) + lead + 2 if not lines else len(inner)
        if isinstance(group, list):
            filled = _fill(group, first, len(inner))
        else:
            head, v = group
            filled = [head + dumps(v, inner, first - len(inner) + len(head))]
        lines += [filled[0] if not lines else inner + filled[0]] + [inner + line for line in filled[1:]]
    return "{ " + _join_entries(lines, "\n") + " }"


def _join_entries(lines, separator="\n"):
    """Lines of entries with a comma after every entry but the last (filled lines end in one already)."""
    return separator.join(line if line.endswith(",") or i == len(lines) - 1 else line + ","
                          for i, line in enumerate(lines))


def _header(comment):
    lines = [line for part in comment.splitlines() for line in [part.rstrip()]]
    return "".join("// " + line + "\n" if line else "//\n" for line in lines)


def write(rel, doc, comment, generator=None):
    """Writes `doc` to assets/REL (e.g. "scenes/MyDish.json") under `comment` and a line naming
    the script that writes it (`generator`, by default the running script). With SCENEKIT_CHECK=1
    in the environment it writes nothing and stops at the first file that differs from its text."""
    generator = generator or os.path.relpath(os.path.abspath(sys.argv[0]), REPO)
    path = os.path.join(ASSETS, rel)
    text = _header(comment) + f"// Written by {generator}: change that and run it again.\n" + dumps(compacted(doc)) + "\n"
    if os.environ.get("SCENEKIT_CHECK") == "1":
        current = open(path).read() if os.path.exists(path) else None
        if current != text:
            raise SystemExit(f"assets/{rel} is not what {generator} writes: run it and commit its output")
        return
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w") as f:
        f.write(text)


def loads(text):
    """A JSON value from the text of a scene file: `//` and `/* */` comments and trailing commas
    (outside texts) are allowed, as the loader allows them."""
    out, i, n = [], 0, len(text)
    while i < n:
        if text[i] == '"':
            end = i + 1
            while text[end] != '"':
                end += 2 if text[end] == "\\" else 1
            out.append(text[i:end + 1])
            i = end + 1
            continue
        if text.startswith("//", i):
            i = text.find("\n", i) if "\n" in text[i:] else n
            continue
        if text.startswith("/*", i):
            i = text.index("*/", i) + 2
            continue
        if text[i] in "]}":
            last = len(out) - 1
            while last >= 0 and out[last].isspace():
                last -= 1
            if last >= 0 and out[last] == ",":
                del out[last]
        out.append(text[i])
        i += 1
    return json.loads("".join(out))


def registered_scenes():
    """The scene names of assets/scenes/registry.json."""
    with open(os.path.join(ASSETS, "scenes", "registry.json")) as f:
        return loads(f.read())["scenes"]


def rewrite(path):
    """Rewrites a hand-written file compactly, keeping its leading `//` comment lines."""
    with open(path) as f:
        text = f.read()
    header = []
    for line in text.splitlines():
        if not line.lstrip().startswith("//"):
            break
        header.append(line + "\n")
    doc = loads(text)
    with open(path, "w") as f:
        f.write("".join(header) + dumps(compacted(doc)) + "\n")


if __name__ == "__main__":
    if len(sys.argv) < 2:
        sys.exit(__doc__)
    for file in sys.argv[1:]:
        rewrite(file)
