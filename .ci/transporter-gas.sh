#!/usr/bin/env bash
# Run inside a virtual screen (in-window.sh): starts the game at the car transporter level and drives it as a child
# holds the gas, never the brake: in turn the right arrow (keydown, keyup) and the mouse button on the on-screen
# gas pedal, held for a while, let go and pressed again, stage after stage. Fails unless the level is cleared.
# usage: transporter-gas.sh COMMAND... (the game's command, without --scene or --data-dir)
set -euo pipefail

work=$(mktemp -d)
log="$work/game.log"
"$@" --data-dir "$work/data" --mute --scene CarTransporter --fullscreen --system-cursor >"$log" 2>&1 &
game=$!
trap 'xdotool keyup Right mouseup 1 2>/dev/null || true; kill "$game" 2>/dev/null || true; wait "$game" 2>/dev/null || true; rm -rf "$work"' EXIT

# await TEXT SECONDS: waits for the log to hold TEXT.
await() {
    for _ in $(seq $(($2 * 10))); do
        grep -q "$1" "$log" && return 0
        kill -0 "$game" 2>/dev/null || { echo "the game ended early:"; tail -n 20 "$log"; return 1; }
        sleep 0.1
    done
    echo "waited $2 s for '$1':"
    tail -n 20 "$log"
    return 1
}

await "First frame drawn" 20
# Full screen, the game's 1280x720 picture fills the screen, letterboxed if need be: the gas pedal's middle is at
# 1185,585 of it. Keys go to the window under the pointer.
read -r gas_x gas_y < <(xdotool getdisplaygeometry | awk '{ s = ($1 / 1280 < $2 / 720) ? $1 / 1280 : $2 / 720;
    printf "%d %d\n", ($1 - 1280 * s) / 2 + 1185 * s, ($2 - 720 * s) / 2 + 585 * s }')
start=$(date +%s)
# Each hold lasts 6 s: long enough to park and fill the bar against a barrier, and a key held through a change
# of vehicle is pressed again. The two jeeps, the truck's long drive and the final garage take about 100 s.
holds=0
while ! grep -q "LEVEL CLEARED" "$log"; do
    [ $(($(date +%s) - start)) -lt 240 ] || { echo "the level was not cleared in 240 s of holding the gas ($holds holds):"; tail -n 20 "$log"; exit 1; }
    kill -0 "$game" 2>/dev/null || { echo "the game ended early:"; tail -n 20 "$log"; exit 1; }
    if [ $((holds % 2)) -eq 0 ]; then
        xdotool mousemove $((gas_x / 2)) $((gas_y / 3)) sleep 0.2 keydown Right
    else
        xdotool mousemove "$gas_x" "$gas_y" sleep 0.2 mousedown 1
    fi
    for _ in $(seq 60); do
        grep -q "LEVEL CLEARED" "$log" && break
        sleep 0.1
    done
    if [ $((holds % 2)) -eq 0 ]; then xdotool keyup Right; else xdotool mouseup 1; fi
    holds=$((holds + 1))
    sleep 0.5
done
echo "car transporter: cleared holding the gas alone, $holds holds in $(($(date +%s) - start)) s"
