#!/usr/bin/env bash
# in-window.sh WIDTHxHEIGHT COMMAND...: COMMAND on a virtual screen of its own, ending with COMMAND's own status.
# xvfb-run once ended a passing check with its own exit 5 when it could not clear its temporary folder.
set -euo pipefail
size=$1
shift
dir=$(mktemp -d)
# -displayfd picks a free display and writes its number once the server takes connections.
Xvfb -displayfd 3 -screen 0 "${size}x24" -ac -nolisten tcp 3>"$dir/display" 2>"$dir/xvfb.log" &
xvfb=$!
for _ in $(seq 300); do
    grep -q '^[0-9]' "$dir/display" 2>/dev/null && break
    kill -0 "$xvfb" 2>/dev/null || break
    sleep 0.1
done
if ! grep -q '^[0-9]' "$dir/display" 2>/dev/null; then
    echo "the virtual screen did not start:"
    tail -n 20 "$dir/xvfb.log"
    kill "$xvfb" 2>/dev/null || true
    exit 1
fi
status=0
DISPLAY=":$(head -n 1 "$dir/display")" "$@" || status=$?
kill "$xvfb" 2>/dev/null || true
wait "$xvfb" 2>/dev/null || true
rm -rf "$dir" || true
exit "$status"
