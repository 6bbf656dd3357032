#!/usr/bin/env python3
"""Fails unless the PNG exists and shows more than one colour (a blank window is one flat colour)."""
import os
import sys
import zlib

sys.path.insert(0, os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "tools"))
from png_pixels import decode  # noqa: E402


def pixels(path):
    width, _, channels, rows = decode(path)
    for row in rows:
        yield from (row[x:x + channels] for x in range(0, width * channels, channels))


def main(path):
    try:
        colours = set()
        for pixel in pixels(path):
            colours.add(pixel)
            if len(colours) > 16:
                break
    except (OSError, ValueError, zlib.error) as error:
        print(f"Screenshot {path} is missing or unreadable: {error}")
        return 1
    if len(colours) <= 1:
        print(f"Screenshot {path} is a single flat colour: the window drew nothing.")
        return 1
    print(f"Screenshot {path} shows {'more than 16' if len(colours) > 16 else len(colours)} colours.")
    return 0


if __name__ == "__main__":
    sys.exit(main(sys.argv[1]))
