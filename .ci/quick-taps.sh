#!/usr/bin/env bash
# Run inside a virtual screen (xvfb-run): starts the game at the main menu and taps as a touchpad does,
# press and release at once (`xdotool click`), on the padlock to open the parental gate and beside the
# gate's card to close it again, several times. Fails unless every tap reached the game.
# usage: quick-taps.sh COMMAND... (the game's command, without --scene or --data-dir)
set -euo pipefail

rounds=5
work=$(mktemp -d)
log="$work/game.log"
"$@" --data-dir "$work/data" --mute --scene MainMenu --fullscreen --system-cursor >"$log" 2>&1 &
game=$!
trap 'kill "$game" 2>/dev/null || true; wait "$game" 2>/dev/null || true; rm -rf "$work"' EXIT

count() { grep -c "$1" "$log" || true; }

# await TEXT N: waits up to 20 s for the log to hold TEXT N times.
await() {
    for _ in $(seq 200); do
        [ "$(count "$1")" -ge "$2" ] && return 0
        kill -0 "$game" 2>/dev/null || { echo "the game ended early:"; tail -n 20 "$log"; return 1; }
        sleep 0.1
    done
    echo "waited for '$1' x$2, saw $(count "$1"):"
    tail -n 20 "$log"
    return 1
}

await "First frame drawn" 1
# Full screen, the game's picture fills the 1280x720 screen; the padlock is at its top right.
padlock=(1213 62)
beside=(120 600)
for round in $(seq "$rounds"); do
    xdotool mousemove "${padlock[@]}"
    sleep 0.3
    xdotool click 1
    await "Parental gate opened" "$round"
    xdotool mousemove "${beside[@]}"
    sleep 0.3
    xdotool click 1
    await "Parental gate closed: left without an answer" "$round"
done
echo "quick taps: the gate opened and closed $rounds times out of $rounds"
