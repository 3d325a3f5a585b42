#!/usr/bin/env bash
# Run inside a virtual screen (xvfb-run): starts the game at the fuel station and drags the gear knob with the
# mouse, as a child's finger would, from drive down to reverse and back up to neutral. Fails unless each drag put
# its gear in.
# usage: gear-knob.sh COMMAND... (the game's command, without --scene or --data-dir)
set -euo pipefail

work=$(mktemp -d)
log="$work/game.log"
"$@" --data-dir "$work/data" --mute --scene Fueling --fullscreen --system-cursor >"$log" 2>&1 &
game=$!
trap 'kill "$game" 2>/dev/null || true; wait "$game" 2>/dev/null || true; rm -rf "$work"' EXIT

# await TEXT: waits up to 20 s for the log to hold TEXT.
await() {
    for _ in $(seq 200); do
        grep -q "$1" "$log" && return 0
        kill -0 "$game" 2>/dev/null || { echo "the game ended early:"; tail -n 20 "$log"; return 1; }
        sleep 0.1
    done
    echo "waited for '$1':"
    tail -n 20 "$log"
    return 1
}

# drag FROM_Y TO_Y: presses on the knob's track at x 100, moves down or up in small steps, lets go.
drag() {
    xdotool mousemove 100 "$1"
    sleep 0.3
    xdotool mousedown 1
    for step in $(seq 1 10); do
        xdotool mousemove 100 $(($1 + ($2 - $1) * step / 10))
        sleep 0.03
    done
    xdotool mouseup 1
}

await "First frame drawn"
# The truck is given the pedals and the knob slides to drive; full screen, the gate's slots for drive,
# neutral and reverse are at y 268, 340 and 412 of the 1280x720 screen.
sleep 2
drag 268 412
await "Gear lever let go at gear 2"
drag 412 340
await "Gear lever let go at gear 1"
echo "gear knob: dragged to reverse and to neutral"
