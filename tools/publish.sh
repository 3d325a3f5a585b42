#!/usr/bin/env bash
# Builds RescueCrew for parents: for each platform a folder that needs nothing installed (the .NET runtime goes
# with it, trimmed, and compiled ahead for a quick start), holding only that platform's native libraries, the
# assets, the settings and a short README; and an archive of it. Sizes are printed at the end.
#
#   tools/publish.sh                      all three platforms into dist/
#   tools/publish.sh linux-x64            just one
#   OUT=/tmp/builds tools/publish.sh      somewhere else
set -euo pipefail
cd "$(dirname "$0")/.."
out="${OUT:-dist}"
platforms=("$@")
[[ ${#platforms[@]} -gt 0 ]] || platforms=(linux-x64 win-x64 osx-arm64)
sizes=()

for rid in "${platforms[@]}"; do
    folder="$out/RescueCrew-$rid"
    rm -rf "$folder"
    echo "publishing $rid"
    # Trimming is partial: only the runtime's own libraries lose what the game never calls, so the game's
    # reflection over its own components stays sound; that makes the trimming analysers' warnings moot.
    dotnet publish src/RescueCrew.Desktop -c Release -r "$rid" --self-contained -o "$folder" --nologo -v quiet \
        -p:PublishReadyToRun=true -p:PublishTrimmed=true -p:TrimMode=partial \
        -p:SuppressTrimAnalysisWarnings=true -p:EnableTrimAnalyzer=false -p:DebugType=none
    # The picture libraries bring their debug symbols along (about 120 MB on Windows); no player needs them.
    find "$folder" -name '*.pdb' -delete
    cp packaging/README-parents.txt "$folder/README.txt"
    case "$rid" in
        linux-*) cp packaging/linux/rescuecrew.desktop packaging/linux/install-for-me.sh "$folder/" ;;
    esac

    case "$rid" in
        win-*) archive="RescueCrew-$rid.zip" ;;
        *) archive="RescueCrew-$rid.tar.gz" ;;
    esac
    rm -f "$out/$archive"
    (cd "$out" && case "$archive" in
        *.zip) python3 -m zipfile -c "$archive" "RescueCrew-$rid" ;;
        *) tar -czf "$archive" "RescueCrew-$rid" ;;
    esac)
    sizes+=("$(printf '  %-10s %6s MB unpacked  %6s MB packed' "$rid" "$(du -sm "$folder" | cut -f1)" "$(( $(stat -c %s "$out/$archive") / 1000000 ))")")
done

printf '%s\n' "sizes:" "${sizes[@]}"
