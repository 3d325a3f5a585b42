#!/usr/bin/env bash
# Draws the game's icon at the sizes desktops ask for, from assets/icons/rescuecrew.svg: PNGs for Linux menus
# and the window, and one .ico holding several of them for the Windows program. The results are committed.
# Needs rsvg-convert (librsvg2-bin) and python3.
set -euo pipefail
cd "$(dirname "$0")/../../assets/icons"

sizes=(16 24 32 48 64 128 256)
for size in "${sizes[@]}"; do
    rsvg-convert -w "$size" -h "$size" rescuecrew.svg -o "rescuecrew-$size.png"
done

# An .ico file is a small directory followed by the PNG images themselves.
python3 - "${sizes[@]}" <<'PY'
import struct, sys
sizes = [int(s) for s in sys.argv[1:]]
images = [open(f"rescuecrew-{s}.png", "rb").read() for s in sizes]
offset = 6 + 16 * len(images)
directory = b""
for size, data in zip(sizes, images):
    side = 0 if size >= 256 else size
    directory += struct.pack("<BBBBHHII", side, side, 0, 0, 1, 32, len(data), offset)
    offset += len(data)
with open("rescuecrew.ico", "wb") as ico:
    ico.write(struct.pack("<HHH", 0, 1, len(images)) + directory + b"".join(images))
PY
echo "icons written to $(pwd)"
