#!/usr/bin/env bash
# Run inside a virtual screen (in-window.sh): starts the game at the car accident fire and plays it as a child with a
# mouse and the arrow keys: drives up (keydown, keyup), brakes, taps the hose button (150 ms), then again and again
# takes the nozzle and sweeps it in small steps over the burning cars, letting go after each sweep, until the fires
# are out. Fails unless the mission is cleared.
# usage: fire-hose.sh COMMAND... (the game's command, without --scene or --data-dir)
set -euo pipefail

work=$(mktemp -d)
log="$work/game.log"
"$@" --data-dir "$work/data" --mute --scene FB_CarAccident --fullscreen --system-cursor >"$log" 2>&1 &
game=$!
trap 'xdotool keyup Right keyup Down mouseup 1 2>/dev/null || true; kill "$game" 2>/dev/null || true; wait "$game" 2>/dev/null || true; rm -rf "$work"' EXIT

cleared="Fire brigade mission 1 cleared"
for _ in $(seq 200); do
    grep -q "First frame drawn" "$log" && break
    kill -0 "$game" 2>/dev/null || { echo "the game ended early:"; tail -n 20 "$log"; exit 1; }
    sleep 0.1
done

# Full screen, the game's 1280x720 picture fills the screen, letterboxed if need be. at X Y: that design point on the screen.
read -r scale left top < <(xdotool getdisplaygeometry | awk '{ s = ($1 / 1280 < $2 / 720) ? $1 / 1280 : $2 / 720;
    printf "%f %d %d\n", s, ($1 - 1280 * s) / 2, ($2 - 720 * s) / 2 }')
at() { awk -v x="$1" -v y="$2" -v s="$scale" -v l="$left" -v t="$top" 'BEGIN { printf "%d %d\n", l + x * s, t + y * s }'; }

# The crash, the fade and the fire truck taking over.
sleep 9
read -r mx my < <(at 640 300)
xdotool mousemove "$mx" "$my" sleep 0.2 keydown Right sleep 3 keyup Right keydown Down sleep 2 keyup Down sleep 0.5
read -r hx hy < <(at 700 638)
xdotool mousemove "$hx" "$hy" sleep 0.3 mousedown 1 sleep 0.15 mouseup 1 sleep 1

# The nozzle sits in front of the truck's cab; the burning cars lie ahead of it along the road.
read -r nx ny < <(at 630 470)
start=$(date +%s)
sweeps=0
while ! grep -q "$cleared" "$log"; do
    [ $(($(date +%s) - start)) -lt 90 ] || { echo "the fires were not out after 90 s of hosing ($sweeps sweeps):"; tail -n 20 "$log"; exit 1; }
    kill -0 "$game" 2>/dev/null || { echo "the game ended early:"; tail -n 20 "$log"; exit 1; }
    xdotool mousemove "$nx" "$ny" sleep 0.2 mousedown 1
    for x in $(seq 680 20 1160) $(seq 1160 -20 680); do
        read -r px py < <(at "$x" 450)
        xdotool mousemove "$px" "$py" sleep 0.08
    done
    xdotool mouseup 1 sleep 0.5
    sweeps=$((sweeps + 1))
done
echo "car accident fire: put out with the mouse in $sweeps sweeps, $(($(date +%s) - start)) s of hosing"
