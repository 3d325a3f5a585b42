#!/usr/bin/env bash
# Starts the game in the window, under a virtual screen, on data folders a hostile machine or a careless edit
# leaves behind. In each case the game must reach the main menu, log the expected words, keep the bad file byte
# for byte (where it was, or set aside beside it) and write nothing beside the data folder.
#   xvfb-run -a -s "-ac -screen 0 1280x720x24" .ci/bad-data.sh dotnet path/to/RescueCrew.dll
#   CASES="prefs-not-json no-home" ... runs just those.
# (-ac lets the read-only case's unprivileged user reach the virtual screen.)
set -euo pipefail
cd "$(dirname "$0")/.."
game=("$@")
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
chmod 755 "$work"

# NAME: how its data folder is spoiled. Each case sets data (the folder given to the game), kept (the bad file),
# says (words the log must hold), where the file is meant to change holds (words it must still hold), and where
# a leftover must be cleared gone_file.
prepare() {
    local root=$1
    data="$root/data"
    holds=""
    mkdir -p "$data"
    case $2 in
    data-folder-is-a-file)
        rmdir "$data"; printf 'not a folder' >"$data"; kept=$data; says="cannot be written" ;;
    data-folder-under-a-file)
        printf 'not a folder' >"$root/file"; data="$root/file/under"; kept="$root/file"; says="cannot be written" ;;
    data-folder-name-too-long)
        rmdir "$data"; data="$root/$(printf 'd%.0s' {1..300})"; printf 'kept' >"$root/marker"; kept="$root/marker"; says="cannot be written" ;;
    data-folder-read-only)
        printf '{"PrivacyPolicy": 1, "visited_main_page": 1}\n' >"$data/prefs.json"; chmod 555 "$data"; kept="$data/prefs.json"; says="cannot be written" ;;
    pictures-folder-is-a-file)
        printf 'not a folder' >"$data/drawn-pictures"; kept="$data/drawn-pictures"; says="Drawn pictures cannot be kept" ;;
    pictures-left-half-written)
        # Left by a run killed while keeping a drawn picture: a process id no one has now.
        local gone=4194000
        while kill -0 "$gone" 2>/dev/null; do gone=$((gone + 1)); done
        mkdir "$data/drawn-pictures"; printf 'half' >"$data/drawn-pictures/writing-$gone-Ambulance-1280x720-0123456789abcdef.qoi"
        printf 'kept' >"$root/marker"; kept="$root/marker"; holds="$root/marker:kept"; gone_file="$data/drawn-pictures/writing-$gone-Ambulance-1280x720-0123456789abcdef.qoi"; says="Scene 'MainMenu' loaded" ;;
    log-is-a-folder)
        mkdir "$data/rescuecrew.log"; printf 'kept' >"$data/rescuecrew.log/inside"; kept="$data/rescuecrew.log/inside"; says="The log cannot be written" ;;
    settings-null-values)
        printf '{ "AnalyticsFile": null, "RemoteConfigurationFile": null, "HouseAds": null, "Ads": null }' >"$data/settings.json"
        kept="$data/settings.json"; says='"HouseAds" is null' ;;
    settings-out-of-range)
        printf '{ "RemoteConfigurationDelaySeconds": 1e39, "HouseAds": { "LoadDelaySeconds": -3 }, "AnalyticsFile": "a\\u0000b" }' >"$data/settings.json"
        kept="$data/settings.json"; says='"RemoteConfigurationDelaySeconds" is 1e39' ;;
    settings-files-outside)
        printf '{ "AnalyticsFile": "../escaped.jsonl", "RemoteConfigurationFile": "%s" }' "$root/outside.json" >"$data/settings.json"
        printf '{"AdCounter": 1}' >"$root/outside.json"; kept="$data/settings.json"; says='"AnalyticsFile" is "../escaped.jsonl"' ;;
    settings-is-a-folder)
        mkdir "$data/settings.json"; printf 'kept' >"$data/settings.json/inside"; kept="$data/settings.json/inside"; says="is a folder" ;;
    settings-not-json)
        printf '\x00\xff{ "Ads": ' >"$data/settings.json"; kept="$data/settings.json"; says="could not be read" ;;
    prefs-not-json)
        printf '{"PrivacyPolicy": 1, "Coins"' >"$data/prefs.json"; kept="$data/prefs.json"; says="is corrupt" ;;
    prefs-bad-value)
        printf '{"PrivacyPolicy": 1, "AM_Level_Cleared": "2", "FB_Level_Cleared": 6, "visited_main_page": NaN}\n' >"$data/prefs.json"
        kept="$data/prefs.json"; says='"AM_Level_Cleared" in' ;;
    prefs-huge-value)
        { printf '{"PrivacyPolicy": 1, "FB_Level_Cleared": "'; head -c 20000000 /dev/zero | tr '\0' 'x'; printf '", "AM_Level_Cleared": 2}\n'; } >"$data/prefs.json"
        kept="$data/prefs.json"; says="more than the 262144 it may" ;;
    playtime-future)
        printf '{"day":"2999-01-01","seconds":99999,"extraSeconds":0}' >"$data/playtime.json"
        printf 'kept' >"$root/marker"; kept="$root/marker"; holds="$data/playtime.json:\"seconds\""; says="the clock was wrong" ;;
    playtime-garbage)
        printf '{"day": [1, 2' >"$data/playtime.json"; kept="$data/playtime.json"; says="The play time in" ;;
    prefs-is-a-folder)
        mkdir "$data/prefs.json"; printf 'kept' >"$data/prefs.json/inside"; kept="$data/prefs.json/inside"; says="Left it untouched" ;;
    prefs-stale-temporary)
        printf '{\n  "PrivacyPolicy": 1\n}\n' >"$data/prefs.json"; printf '{"Privacy' >"$data/prefs.json.tmp"
        kept="$data/prefs.json.tmp"; holds="$data/prefs.json:\"PrivacyPolicy\": 1"; says="half-written copy" ;;
    analytics-torn-line)
        printf '{"time":"2026-12-24T10:00:00Z","event":"kept","parameters":{}}\n{"time":"2026-' >"$data/analytics.jsonl"
        printf '{"time":"2026-12-24T10:00:00Z","event":"kept","parameters":{}}\n' >"$root/analytics-whole"; kept="$root/analytics-whole"; says="was cut short" ;;
    no-home)
        # No HOME and no data folder given: the game finds a place of its own in the temporary folder.
        rmdir "$data"; data="$root/RescueCrew"; mkdir "$data"; printf '{"PrivacyPolicy": 1}\n' >"$data/prefs.json"
        kept="$data/prefs.json"; holds="$data/prefs.json:\"PrivacyPolicy\": 1"; says="data folder $data" ;;
    window-garbage)
        # Only a place for the window: it is forgotten, and the window's real place is kept on closing.
        printf '{"x": "left", "width": 1e99}' >"$data/window.json"; kept="$data/window.json"; holds="$data/window.json:\"width\": "; says="could not be read" ;;
    *) echo "no such case: $2"; exit 1 ;;
    esac
}

cases=(data-folder-is-a-file data-folder-under-a-file data-folder-name-too-long data-folder-read-only pictures-folder-is-a-file pictures-left-half-written
    log-is-a-folder settings-null-values settings-out-of-range settings-files-outside settings-is-a-folder settings-not-json
    prefs-not-json prefs-bad-value prefs-huge-value prefs-is-a-folder prefs-stale-temporary playtime-future playtime-garbage analytics-torn-line window-garbage no-home)
[ -z "${CASES:-}" ] || read -r -a cases <<<"$CASES"

# One case, its words in its own log; fails with what went wrong.
check() {
    local name=$1 root="$work/$1" data kept says holds gone_file=""
    mkdir "$root"
    prepare "$root" "$name"
    local sum before run
    sum=$(sha256sum <"$kept")
    before=$(ls -A "$root")
    run=("${game[@]}")
    # Only a user other than root meets a read-only folder as a player does.
    [ "$name" = data-folder-read-only ] && run=(setpriv --reuid=65534 --regid=65534 --clear-groups env "HOME=$root" "DOTNET_CLI_HOME=$root" "${game[@]}")
    local folder=(--data-dir "$data")
    [ "$name" = no-home ] && run=(env -u HOME -u XDG_DATA_HOME "TMPDIR=$root" "${game[@]}") && folder=()
    if ! "${run[@]}" "${folder[@]}" --mute --autoplay --frames 320 >"$root.log" 2>&1; then
        echo "the game failed:"; tail -n 20 "$root.log"; return 1
    fi
    local problem=""
    grep -q "Scene 'MainMenu' loaded" "$root.log" || problem="the main menu was not reached"
    grep -qF -- "$says" "$root.log" || problem="the log does not say \"$says\""
    ! grep -q "Unhandled exception" "$root.log" || problem="an exception went unhandled"
    if [ -n "$holds" ]; then
        grep -qF -- "${holds#*:}" "${holds%%:*}" || problem="${holds%%:*} lost ${holds#*:}"
    else
        local found=no candidate
        for candidate in "$kept" "$kept".corrupt-*; do
            [ -f "$candidate" ] && [ "$(sha256sum <"$candidate")" = "$sum" ] && found=yes
        done
        [ "$found" = yes ] || problem="the bad file $kept was not kept byte for byte"
    fi
    [ -z "$gone_file" ] || [ ! -e "$gone_file" ] || problem="$gone_file was left behind"
    [ "$(ls -A "$root")" = "$before" ] || problem="something was written beside the data folder: $(ls -A "$root" | tr '\n' ' ')"
    if [ -n "$problem" ]; then
        echo "$problem"; grep -E "WARNING|ERROR" "$root.log" | tail -n 8; return 1
    fi
}

# A few at a time: each waits mostly on its own frames.
pids=()
for name in "${cases[@]}"; do
    { check "$name" && echo passed; } >"$work/$name.result" 2>&1 &
    pids+=($!)
    if [ ${#pids[@]} -ge 4 ]; then wait "${pids[0]}" || true; pids=("${pids[@]:1}"); fi
done
wait || true
failed=0
for name in "${cases[@]}"; do
    if [ "$(cat "$work/$name.result")" != passed ]; then
        echo "bad data: $name: FAILED"; sed 's/^/    /' "$work/$name.result"; failed=1
    else
        echo "bad data: $name"
    fi
done
[ "$failed" = 0 ] || exit 1

# The torn line was cut, so every line of the log reads; the stale temporary file is gone.
if [ -d "$work/analytics-torn-line" ]; then
    python3 -c 'import json, sys; [json.loads(l) for l in open(sys.argv[1])]' "$work/analytics-torn-line/data/analytics.jsonl"
fi
[ ! -e "$work/prefs-stale-temporary/data/prefs.json.tmp" ] || { echo "the stale temporary preferences file is still there"; exit 1; }
echo "bad data: ${#cases[@]} cases reached the main menu with the bad file kept"
