"""Writes every picture under assets/ from the modules beside this file.

Run from anywhere: python3 tools/art/generate.py
"""

import sys

sys.dont_write_bytecode = True

import avatars  # noqa: E402
import backdrops  # noqa: E402
import brand  # noqa: E402
import frames  # noqa: E402
import furniture  # noqa: E402
import goods  # noqa: E402
import marks  # noqa: E402
import reactions  # noqa: E402
import rooms  # noqa: E402

MODULES = [avatars, frames, backdrops, reactions, goods, furniture, rooms, marks, brand]


def main():
    made = []
    for module in MODULES:
        made += module.generate()
    for rel in made:
        print(rel)


if __name__ == "__main__":
    main()
