#!/usr/bin/env python3
"""Prints the files a .NET single-file executable carries inside it, one relative path a line.

The host holds the bundle header's offset just before a fixed 32-byte marker; the header lists
every embedded file (offset, size, compressed size, type, path)."""
import struct
import sys

MARKER = bytes.fromhex("8b1202b96a612038727b930214d7a03213f5b9e6efae3318ee3b2dce24b36aae")


def read_string(data, at):
    length, shift = 0, 0
    while True:
        byte = data[at]
        at += 1
        length |= (byte & 0x7F) << shift
        shift += 7
        if byte < 0x80:
            break
    return data[at:at + length].decode("utf-8"), at + length


def bundled(path):
    with open(path, "rb") as f:
        data = f.read()
    marker = data.find(MARKER)
    if marker < 8:
        raise SystemExit(f"{path}: no single-file bundle marker")
    (header,) = struct.unpack_from("<q", data, marker - 8)
    if header <= 0:
        raise SystemExit(f"{path}: the executable carries no bundle")
    major, _minor, count = struct.unpack_from("<IIi", data, header)
    _bundle_id, at = read_string(data, header + 12)
    if major >= 2:
        at += 8 * 4 + 8  # deps.json and runtimeconfig.json locations, flags
    names = []
    for _ in range(count):
        at += 8 * 3 if major >= 6 else 8 * 2
        at += 1  # file type
        name, at = read_string(data, at)
        names.append(name)
    return names


if __name__ == "__main__":
    for name in bundled(sys.argv[1]):
        print(name)
