"""Tests of the dish drawing scripts (tools/draw_*.py with a `pictures()` list): no two pictures of one
script or of two scripts share a file, or the later would silently replace the earlier.

    python3 -m unittest discover -s tools -p "test_*.py"
"""
import collections
import glob
import importlib
import os
import unittest

HERE = os.path.dirname(os.path.abspath(__file__))


def drawing_modules():
    for path in sorted(glob.glob(os.path.join(HERE, "draw_*.py"))):
        module = importlib.import_module(os.path.basename(path)[:-3])
        if hasattr(module, "pictures"):
            yield module


class PictureNameTests(unittest.TestCase):
    def test_every_picture_has_a_file_of_its_own(self):
        owners = collections.defaultdict(list)
        for module in drawing_modules():
            for name, *_ in module.pictures():
                owners[name].append(module.__name__)
        shared = {name: mods for name, mods in owners.items() if len(mods) > 1}
        self.assertGreater(len(owners), 100)
        self.assertEqual({}, shared)


if __name__ == "__main__":
    unittest.main()
