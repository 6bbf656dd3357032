#!/usr/bin/env python3
"""Fails unless the PNG exists and shows more than one colour (a blank window is one flat colour)."""
import struct
import sys
import zlib


def pixels(path):
    with open(path, "rb") as source:
        data = source.read()
    if data[:8] != b"\x89PNG\r\n\x1a\n":
        raise ValueError("not a PNG file")
    at, chunks, header = 8, [], None
    while at < len(data):
        length, kind = struct.unpack(">I4s", data[at:at + 8])
        body = data[at + 8:at + 8 + length]
        if kind == b"IHDR":
            header = struct.unpack(">IIBBBBB", body)
        elif kind == b"IDAT":
            chunks.append(body)
        at += 12 + length
    width, height, depth, colour = header[:4]
    channels = {0: 1, 2: 3, 4: 2, 6: 4}[colour]
    if depth != 8:
        raise ValueError(f"unexpected bit depth {depth}")
    raw = zlib.decompress(b"".join(chunks))
    stride = width * channels
    previous = bytearray(stride)
    for row in range(height):
        line = raw[row * (stride + 1):(row + 1) * (stride + 1)]
        current = unfilter(line[0], bytearray(line[1:]), previous, channels)
        yield from (bytes(current[x:x + channels]) for x in range(0, stride, channels))
        previous = current


def unfilter(kind, line, previous, bpp):
    for i in range(len(line)):
        left = line[i - bpp] if i >= bpp else 0
        up = previous[i]
        corner = previous[i - bpp] if i >= bpp else 0
        if kind == 1:
            line[i] = (line[i] + left) & 0xFF
        elif kind == 2:
            line[i] = (line[i] + up) & 0xFF
        elif kind == 3:
            line[i] = (line[i] + (left + up) // 2) & 0xFF
        elif kind == 4:
            p = left + up - corner
            pa, pb, pc = abs(p - left), abs(p - up), abs(p - corner)
            predictor = left if pa <= pb and pa <= pc else up if pb <= pc else corner
            line[i] = (line[i] + predictor) & 0xFF
    return line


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
