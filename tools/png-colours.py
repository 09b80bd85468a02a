#!/usr/bin/python3
"""Prints "WIDTHxHEIGHT COLOURS" for an 8-bit RGB or RGBA PNG: its size and how many distinct colours it holds
(counting stops at 256). The CI smoke uses it to tell a real picture from a blank window.

    /usr/bin/python3 tools/png-colours.py FILE.png
"""

import struct
import sys
import zlib

LIMIT = 256


def read(path):
    with open(path, "rb") as f:
        data = f.read()
    if data[:8] != b"\x89PNG\r\n\x1a\n":
        sys.exit("png-colours: " + path + " is not a PNG")
    at = 8
    idat = []
    width = height = channels = None
    while at < len(data):
        length, kind = struct.unpack(">I4s", data[at:at + 8])
        body = data[at + 8:at + 8 + length]
        at += 12 + length
        if kind == b"IHDR":
            width, height, depth, colour, _, _, interlace = struct.unpack(">IIBBBBB", body)
            if depth != 8 or colour not in (2, 6) or interlace != 0:
                sys.exit("png-colours: only 8-bit RGB or RGBA PNGs without interlacing are read")
            channels = 3 if colour == 2 else 4
        elif kind == b"IDAT":
            idat.append(body)
        elif kind == b"IEND":
            break
    if width is None:
        sys.exit("png-colours: " + path + " has no header")
    return width, height, channels, zlib.decompress(b"".join(idat))


def paeth(a, b, c):
    p = a + b - c
    pa, pb, pc = abs(p - a), abs(p - b), abs(p - c)
    if pa <= pb and pa <= pc:
        return a
    return b if pb <= pc else c


def count_colours(width, height, channels, raw):
    stride = width * channels
    previous = bytearray(stride)
    colours = set()
    at = 0
    for _ in range(height):
        kind = raw[at]
        row = bytearray(raw[at + 1:at + 1 + stride])
        at += 1 + stride
        if kind == 1:
            for i in range(channels, stride):
                row[i] = (row[i] + row[i - channels]) & 0xFF
        elif kind == 2:
            for i in range(stride):
                row[i] = (row[i] + previous[i]) & 0xFF
        elif kind == 3:
            for i in range(stride):
                left = row[i - channels] if i >= channels else 0
                row[i] = (row[i] + ((left + previous[i]) >> 1)) & 0xFF
        elif kind == 4:
            for i in range(stride):
                left = row[i - channels] if i >= channels else 0
                corner = previous[i - channels] if i >= channels else 0
                row[i] = (row[i] + paeth(left, previous[i], corner)) & 0xFF
        for i in range(0, stride, channels):
            colours.add(bytes(row[i:i + 3]))
        if len(colours) >= LIMIT:
            break
        previous = row
    return len(colours)


def main():
    if len(sys.argv) != 2:
        sys.exit("usage: png-colours.py FILE.png")
    width, height, channels, raw = read(sys.argv[1])
    print("{}x{} {}".format(width, height, count_colours(width, height, channels, raw)))


if __name__ == "__main__":
    main()
