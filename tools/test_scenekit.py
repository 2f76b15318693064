"""Tests of tools/scenekit.py: what it leaves out and that its compact text reads back as the same JSON.

    python3 -m unittest discover -s tools -p "test_*.py"
"""
import glob
import json
import os
import subprocess
import sys
import unittest

import scenekit as sk


class DefaultsTests(unittest.TestCase):
    def test_a_plain_node_leaves_its_defaults_out(self):
        cases = [  # node keys given, what is written
            ({"pos": (0, 0, 0), "active": True, "tag": "Untagged", "scale": 1, "rotation": 0}, {"name": "A"}),
            ({"pos": (1, 2, 0), "scale": (2, 3, 1)}, {"name": "A", "position": [1, 2], "scale": [2, 3]}),
            ({"pos": (1, 2, 5), "rotation": [0, 0, 30]}, {"name": "A", "position": [1, 2, 5], "rotation": 30}),
            ({"active": False, "id": "a"}, {"id": "a", "name": "A", "active": False}),
        ]
        for keys, written in cases:
            with self.subTest(keys=keys):
                self.assertEqual(written, sk.node("A", **keys))

    def test_a_prefab_instance_keeps_every_key_given_since_a_key_left_out_keeps_the_templates(self):
        instance = sk.prefab("Toolkit/GoOnArrow", id="arrow", active=True, pos=(0, 0), tag="Untagged", scale=1)
        self.assertEqual({"id": "arrow", "prefab": "Toolkit/GoOnArrow", "tag": "Untagged", "active": True,
                          "position": [0, 0], "scale": [1, 1]}, instance)
        self.assertEqual({"prefab": "Toolkit/Canvas"}, sk.prefab("Toolkit/Canvas"))

    def test_compacting_a_written_out_file_leaves_out_what_the_loader_fills_in(self):
        doc = {"format": 1, "objects": [
            {"name": "A", "position": [0, 0, 0], "scale": [1, 1, 1], "active": True,
             "components": [{"type": "Camera", "enabled": True, "fields": {}}], "children": []},
            {"prefab": "P", "position": [0, 0, 0], "active": True}]}
        self.assertEqual({"format": 1, "objects": [
            {"name": "A", "components": [{"type": "Camera"}]},
            {"prefab": "P", "active": True, "position": [0, 0]}]}, sk.compacted(doc))


class WriterTests(unittest.TestCase):
    SCENE = sk.step_scene("backgrounds/kitchen_warm", [
        sk.node("Step", id="step", components=[sk.comp("Mixer", Items=[sk.ref(f"item{i}") for i in range(30)],
                                                       Radius=1.5, Names=["a,b", "c \"d\"", "é"], Empty=[], Off=False)]),
        sk.loader_bar(),
    ], go_on="Next", finish_dish="step")

    def test_the_compact_text_reads_back_as_the_same_document(self):
        for width in (40, 80, 120, 400):
            with self.subTest(width=width):
                sk.WIDTH, saved = width, sk.WIDTH
                try:
                    text = sk.dumps(self.SCENE)
                finally:
                    sk.WIDTH = saved
                self.assertEqual(self.SCENE, json.loads(text))

    def test_lines_keep_to_the_width_and_short_nodes_and_vectors_stay_on_one_line(self):
        text = sk.dumps(self.SCENE)
        self.assertLessEqual(max(len(line) for line in text.splitlines()), sk.WIDTH)
        self.assertIn('{ "id": "switch", "name": "SceneSwitch", "components": [{ "type": "SwitchScene" }] }', text)
        self.assertIn('"Size": [780, 120]', text)

    def test_numbers_are_written_short_and_keep_whether_they_are_whole(self):
        self.assertEqual("[3.4, 2.35, 0.0, 3, 1.0]", sk.dumps([3 + 0.4, -4.7 + 2.35 * 3, -0.0, 3, 1.0]))


class ReaderTests(unittest.TestCase):
    def test_comments_and_trailing_commas_are_read_as_the_loader_reads_them(self):
        text = """// head
        { "a": [1, 2, ], /* note, ] */ "b": "x // y, ]", "c": { "d": "q\\"}", }, // tail
        }"""
        self.assertEqual({"a": [1, 2], "b": "x // y, ]", "c": {"d": 'q"}'}}, sk.loads(text))


class GeneratedFilesTests(unittest.TestCase):
    def test_the_files_of_every_generator_are_what_it_writes_now(self):
        tools = os.path.dirname(os.path.abspath(__file__))
        generators = [p for p in sorted(glob.glob(os.path.join(tools, "make_*.py")))
                      if "import scenekit" in open(p).read() or "from scenekit" in open(p).read()]
        self.assertTrue(generators)
        for generator in generators:
            with self.subTest(generator=os.path.basename(generator)):
                run = subprocess.run([sys.executable, generator], env=dict(os.environ, SCENEKIT_CHECK="1"),
                                     capture_output=True, text=True)
                self.assertEqual(0, run.returncode, run.stderr)


if __name__ == "__main__":
    unittest.main()
