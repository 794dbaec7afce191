"""Picks, from the time attack's drawn orders, one shot per burger height (3 to 10) with side
dishes and one without, by reading the ticket's pictures from each shot's scene dump."""
import glob
import json
import os
import sys

folder = sys.argv[1]


def find(node, name):
    if node.get("name") == name:
        return node
    for child in node.get("children") or []:
        found = find(child, name)
        if found:
            return found
    return None


def shows(node):
    return [c.get("sprite") not in (None, "GamePlayEmpty") for c in node["children"]]


picked = {}
for dump in sorted(glob.glob(os.path.join(folder, "*.json"))):
    tree = json.load(open(dump))
    roots = tree if isinstance(tree, list) else [tree]
    for root in roots:
        burger = find(root, "MainMealOrder")
        if burger is None:
            continue
        height = sum(shows(burger))
        sides = sum(shows(find(root, "SideFoodOrder")))
        key = (height, sides > 0)
        picked.setdefault(key, (dump[:-5] + ".png", sides))
for (height, with_sides), (shot, sides) in sorted(picked.items()):
    label = f"{height} layers" if height else "sides only"
    label += f", {sides} side{'s' if sides > 1 else ''}" if sides else ", no sides"
    print(f"{shot}\t{label}")
