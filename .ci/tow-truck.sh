#!/usr/bin/env bash
# Run inside a virtual screen (in-window.sh): starts the game at the tow truck mission and plays it as a child with a
# mouse and the arrow keys, as its hands show: taps the picture card's tick (150 ms), holds the reverse key until the
# truck has backed up to the crashed car (it stops there by itself), taps the hook button, holds the gas key until the
# car is at the end of the road; then the same with the second car. Fails unless the mission is cleared.
# usage: tow-truck.sh COMMAND... (the game's command, without --scene or --data-dir)
set -euo pipefail

work=$(mktemp -d)
log="$work/game.log"
"$@" --data-dir "$work/data" --mute --scene FB_TowTruck --fullscreen --system-cursor >"$log" 2>&1 &
game=$!
trap 'xdotool keyup Left keyup Right mouseup 1 2>/dev/null || true; kill "$game" 2>/dev/null || true; wait "$game" 2>/dev/null || true; rm -rf "$work"' EXIT

for _ in $(seq 200); do
    grep -q "First frame drawn" "$log" && break
    kill -0 "$game" 2>/dev/null || { echo "the game ended early:"; tail -n 20 "$log"; exit 1; }
    sleep 0.1
done

# Full screen, the game's 1280x720 picture fills the screen, letterboxed if need be. at X Y: that design point on the screen.
read -r scale left top < <(xdotool getdisplaygeometry | awk '{ s = ($1 / 1280 < $2 / 720) ? $1 / 1280 : $2 / 720;
    printf "%f %d %d\n", s, ($1 - 1280 * s) / 2, ($2 - 720 * s) / 2 }')
at() { awk -v x="$1" -v y="$2" -v s="$scale" -v l="$left" -v t="$top" 'BEGIN { printf "%d %d\n", l + x * s, t + y * s }'; }
tap() { read -r x y < <(at "$1" "$2"); xdotool mousemove "$x" "$y" sleep 0.2 mousedown 1 sleep 0.15 mouseup 1; }

# The picture card, and its tick.
sleep 4
tap 970 480
sleep 2
for car in 1 2; do
    # Backed up at full speed, the truck stops at the crashed car by itself, and the hook button shows.
    xdotool keydown Left sleep 12 keyup Left sleep 0.5
    tap 1110 300
    sleep 0.5
    start=$(date +%s)
    xdotool keydown Right
    while ! grep -q "Tow truck: car $car towed to the end of the road" "$log"; do
        [ $(($(date +%s) - start)) -lt 40 ] || { xdotool keyup Right; echo "car $car did not reach the end of the road:"; tail -n 20 "$log"; exit 1; }
        kill -0 "$game" 2>/dev/null || { echo "the game ended early:"; tail -n 20 "$log"; exit 1; }
        sleep 0.2
    done
    xdotool keyup Right
    echo "tow truck: car $car towed in $(($(date +%s) - start)) s"
    sleep 4
done
for _ in $(seq 50); do
    grep -q "Fire brigade mission 4 cleared" "$log" && { echo "tow truck: cleared with the keys and the mouse"; exit 0; }
    sleep 0.2
done
echo "the tow truck mission was not cleared:"
tail -n 20 "$log"
exit 1
