#!/usr/bin/env python3
"""Fails unless a PNG screenshot shows a picture: enough distinct colours, none of them nearly all of it.

Usage: release/not-blank.py SHOT.png. Reads 8-bit RGB and RGBA PNGs, which is what the game saves.
"""
import struct
import sys
import zlib
from collections import Counter


def pixels(path):
    with open(path, "rb") as f:
        data = f.read()
    if data[:8] != b"\x89PNG\r\n\x1a\n":
        raise ValueError("not a PNG file")
    pos, idat, header = 8, b"", None
    while pos < len(data):
        length, kind = struct.unpack(">I4s", data[pos:pos + 8])
        body = data[pos + 8:pos + 8 + length]
        if kind == b"IHDR":
            header = struct.unpack(">IIBBBBB", body)
        elif kind == b"IDAT":
            idat += body
        pos += 12 + length
    width, height, depth, colour, _, _, interlace = header
    if depth != 8 or colour not in (2, 6) or interlace:
        raise ValueError(f"unsupported PNG layout (depth {depth}, colour type {colour}, interlace {interlace})")
    step = 3 if colour == 2 else 4
    raw, stride = zlib.decompress(idat), width * step
    previous = bytearray(stride)
    for row in range(height):
        start = row * (stride + 1)
        kind, line = raw[start], bytearray(raw[start + 1:start + 1 + stride])
        for i in range(stride):
            left = line[i - step] if i >= step else 0
            up, corner = previous[i], previous[i - step] if i >= step else 0
            if kind == 1:
                line[i] = (line[i] + left) & 255
            elif kind == 2:
                line[i] = (line[i] + up) & 255
            elif kind == 3:
                line[i] = (line[i] + (left + up) // 2) & 255
            elif kind == 4:
                p = left + up - corner
                pa, pb, pc = abs(p - left), abs(p - up), abs(p - corner)
                line[i] = (line[i] + (left if pa <= pb and pa <= pc else up if pb <= pc else corner)) & 255
        # Every fourth pixel of every fourth row is plenty to tell a picture from a blank.
        if row % 4 == 0:
            for i in range(0, stride, step * 4):
                yield bytes(line[i:i + 3])
        previous = line


def main():
    path = sys.argv[1]
    try:
        counts = Counter(pixels(path))
    except (OSError, ValueError, zlib.error, struct.error, TypeError) as e:
        print(f"{path}: cannot be read as a screenshot: {e}", file=sys.stderr)
        return 1
    total = sum(counts.values())
    top = counts.most_common(1)[0][1] if counts else 0
    if len(counts) < 64 or top > total * 0.9:
        print(f"{path} looks blank: {len(counts)} colours, the commonest on {100 * top // max(total, 1)}% of it", file=sys.stderr)
        return 1
    return 0


if __name__ == "__main__":
    sys.exit(main())
