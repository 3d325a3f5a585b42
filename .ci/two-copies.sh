#!/usr/bin/env bash
# Run inside a virtual screen: starts the game on a data folder, then a second copy on the same folder while the
# first plays. The second must call the first to the front, say so, end with code 0 and write nothing: prefs.json
# stays as the first left it, and only the first writes the log. Then the first is killed, and a third start must
# take the folder at once: a kill leaves no stale lock.
# usage: two-copies.sh COMMAND... (the game's command, without --scene or --data-dir)
set -euo pipefail

work=$(mktemp -d)
data="$work/data"
mkdir "$data"
printf '{\n  "FB_Level_Cleared": 6,\n  "PrivacyPolicy": 1\n}\n' >"$data/prefs.json"
"$@" --data-dir "$data" --mute --scene MainMenu >"$work/first.log" 2>&1 &
first=$!
trap 'kill "$first" 2>/dev/null || true; wait "$first" 2>/dev/null || true; rm -rf "$work"' EXIT

for _ in $(seq 300); do
    grep -q "First frame drawn" "$data/rescuecrew.log" 2>/dev/null && break
    kill -0 "$first" 2>/dev/null || { echo "the first copy ended early:"; tail -n 20 "$work/first.log"; exit 1; }
    sleep 0.1
done
grep -q "First frame drawn" "$data/rescuecrew.log" || { echo "the first copy drew no frame:"; tail -n 20 "$work/first.log"; exit 1; }

prefs_before=$(sha256sum <"$data/prefs.json")
status=0
"$@" --data-dir "$data" --mute --scene MainMenu --frames 30 >"$work/second.log" 2>&1 || status=$?
if [ "$status" -ne 0 ] || ! grep -q "already open on the data folder .*; it was asked to come to the front" "$work/second.log"; then
    echo "the second copy did not stand back (exit $status):"
    tail -n 10 "$work/second.log"
    exit 1
fi
if [ "$(sha256sum <"$data/prefs.json")" != "$prefs_before" ] || [ "$(grep -c "RescueCrew starting" "$data/rescuecrew.log")" -ne 1 ]; then
    echo "the second copy wrote in the first one's data folder:"
    cat "$data/prefs.json"
    grep "RescueCrew starting" "$data/rescuecrew.log"
    exit 1
fi
kill -0 "$first" 2>/dev/null || { echo "the first copy did not play on"; exit 1; }
for _ in $(seq 50); do
    grep -q "its window comes to the front" "$data/rescuecrew.log" && break
    sleep 0.1
done
grep -q "its window comes to the front" "$data/rescuecrew.log" || { echo "the first copy did not come to the front:"; tail -n 5 "$data/rescuecrew.log"; exit 1; }

kill -KILL "$first"
wait "$first" 2>/dev/null || true
status=0
"$@" --data-dir "$data" --mute --scene MainMenu --frames 30 >"$work/third.log" 2>&1 || status=$?
if [ "$status" -ne 0 ] || [ "$(grep -c "RescueCrew starting" "$data/rescuecrew.log")" -ne 2 ] || ! grep -q '"FB_Level_Cleared": 6' "$data/prefs.json"; then
    echo "after a kill of the first copy, a new start did not take the folder (exit $status):"
    tail -n 10 "$work/third.log"
    exit 1
fi
echo "two copies: the second stood back and wrote nothing; after a kill the folder was free at once"
