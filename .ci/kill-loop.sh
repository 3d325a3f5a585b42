#!/usr/bin/env bash
# Kills a headless writer of preferences and analytics at random moments, again and again, and after each kill
# opens what it left as the game would: every key and every line must be whole, and no progress lost.
#   .ci/kill-loop.sh [KILLS]
set -euo pipefail
cd "$(dirname "$0")/.."
kills=${1:-40}
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

dotnet build .ci/kill-writer.cs -o "$work/bin" --nologo -v quiet >"$work/build.log" 2>&1 || { tail -n 20 "$work/build.log"; exit 1; }
writer="$work/bin/kill-writer.dll"
data="$work/data"
mkdir "$data"

count=0 stale=0 torn=0
for ((i = 1; i <= kills; i++)); do
    dotnet "$writer" write "$data" &
    pid=$!
    # From just after start-up to well into the writing, in steps of 10 ms.
    sleep "0.$((RANDOM % 90 + 10))"
    kill -KILL "$pid" 2>/dev/null || { echo "the writer stopped by itself"; wait "$pid" || true; exit 1; }
    wait "$pid" 2>/dev/null || true
    if ! result=$(dotnet "$writer" check "$data" "$count"); then
        echo "after kill $i: the data left behind is not whole"
        exit 1
    fi
    read -r count left_stale left_torn <<<"$result"
    [ "$left_stale" = "-" ] || stale=$((stale + 1))
    [ "$left_torn" = "-" ] || torn=$((torn + 1))
done

[ "$count" -gt 0 ] || { echo "the writer saved nothing in $kills runs"; exit 1; }
echo "kills: $kills, every key and line whole after each; $count ticks saved, $stale stale temporary files and $torn torn lines left by kills, all cleared at start"
