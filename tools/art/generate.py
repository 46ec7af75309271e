"""Writes every picture under assets/ from the modules beside this file.

Run from anywhere: python3 tools/art/generate.py
"""

import avatars
import backdrops
import frames
import goods
import reactions

MODULES = [avatars, frames, backdrops, reactions, goods]


def main():
    made = []
    for module in MODULES:
        made += module.generate()
    for rel in made:
        print(rel)


if __name__ == "__main__":
    main()
