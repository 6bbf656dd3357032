#!/usr/bin/env python3
"""Compares PNG files pixel for pixel (8-bit RGB or RGBA, non-interlaced).
   compare_screens.py A B                       prints how many pixels differ; exit code 1 when any does
   compare_screens.py BASE... --heads HEAD...   the verdict on several runs of two builds (see compare_runs)"""
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from png_pixels import decode  # noqa: E402


def pixels(path):
    """The decoded picture; only RGB and RGBA pictures are compared."""
    try:
        picture = decode(path)
    except ValueError as error:
        sys.exit(f"{path}: {error}")
    if picture[2] not in (3, 4):
        sys.exit(f"{path}: only 8-bit RGB or RGBA non-interlaced PNGs are compared")
    return picture


def differing(a, b):
    """The (x, y) of every pixel whose colour differs between two decoded pictures of one size."""
    return {(x, y) for y, (ra, rb) in enumerate(zip(a[3], b[3])) for x in range(a[0])
            if ra[x * a[2]:x * a[2] + 3] != rb[x * b[2]:x * b[2] + 3]}


def compare_pair(first, second):
    a, b = pixels(first), pixels(second)
    if a[:2] != b[:2]:
        print(f"sizes differ: {a[0]}x{a[1]} and {b[0]}x{b[1]}")
        return 1
    count = len(differing(a, b))
    print(f"{count} pixels differ")
    return 1 if count else 0


def compare_runs(bases, heads):
    """Passes when a head picture matches the first base picture, or differs from it only in pixels that also differ
    between two runs of one build (the run-to-run jitter of a few scenes)."""
    base, shots = [pixels(p) for p in bases], [pixels(p) for p in heads]
    if any(shot[:2] != base[0][:2] for shot in base + shots):
        print("sizes differ")
        return 1
    jitter = set()
    for runs in (base, shots):
        for i, first in enumerate(runs):
            for second in runs[i + 1:]:
                jitter |= differing(first, second)
    differences = [differing(base[0], shot) for shot in shots]
    if any(not d for d in differences):
        print("identical")
        return 0
    fewest = min(differences, key=len)
    if fewest <= jitter:
        print(f"identical up to the run-to-run jitter: {len(fewest)} pixels differ, all among the {len(jitter)} that "
              "differ between two runs of one build")
        return 0
    print(f"DIFFERENT: {len(fewest - jitter)} pixels differ beyond the {len(jitter)} that differ between two runs of one build")
    return 1


if "--heads" in sys.argv:
    at = sys.argv.index("--heads")
    sys.exit(compare_runs(sys.argv[1:at], sys.argv[at + 1:]))
sys.exit(compare_pair(sys.argv[1], sys.argv[2]))
