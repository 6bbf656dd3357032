#!/usr/bin/env python3
"""Compares two PNG files pixel for pixel (8-bit RGB or RGBA, non-interlaced) and prints how many pixels differ."""
import struct
import sys
import zlib


def pixels(path):
    data = open(path, "rb").read()
    pos, chunks, header = 8, [], None
    while pos < len(data):
        length, kind = struct.unpack(">I4s", data[pos:pos + 8])
        body = data[pos + 8:pos + 8 + length]
        if kind == b"IHDR":
            header = struct.unpack(">IIBBBBB", body)
        elif kind == b"IDAT":
            chunks.append(body)
        pos += 12 + length
    width, height, depth, colour, _, _, interlace = header
    if depth != 8 or interlace or colour not in (2, 6):
        sys.exit(f"{path}: only 8-bit RGB or RGBA non-interlaced PNGs are compared")
    channels = 3 if colour == 2 else 4
    raw, stride = zlib.decompress(b"".join(chunks)), width * channels
    rows, previous = [], bytearray(stride)
    for y in range(height):
        kind, line = raw[y * (stride + 1)], bytearray(raw[y * (stride + 1) + 1:(y + 1) * (stride + 1)])
        for x in range(stride):
            left = line[x - channels] if x >= channels else 0
            up, corner = previous[x], previous[x - channels] if x >= channels else 0
            if kind == 1:
                line[x] = (line[x] + left) & 255
            elif kind == 2:
                line[x] = (line[x] + up) & 255
            elif kind == 3:
                line[x] = (line[x] + (left + up) // 2) & 255
            elif kind == 4:
                p = left + up - corner
                pa, pb, pc = abs(p - left), abs(p - up), abs(p - corner)
                line[x] = (line[x] + (left if pa <= pb and pa <= pc else up if pb <= pc else corner)) & 255
        rows.append(bytes(line))
        previous = line
    return width, height, channels, rows


a, b = pixels(sys.argv[1]), pixels(sys.argv[2])
if a[:2] != b[:2]:
    print(f"sizes differ: {a[0]}x{a[1]} and {b[0]}x{b[1]}")
    sys.exit(1)
differing = sum(1 for ra, rb in zip(a[3], b[3]) for x in range(a[0])
                if ra[x * a[2]:x * a[2] + 3] != rb[x * b[2]:x * b[2] + 3])
print(f"{differing} pixels differ")
sys.exit(1 if differing else 0)
