#!/usr/bin/env bash
# Takes the pictures of docs/screens/home-screens.md that need a profile of their own or a moment
# of their own: the home path, the logo on the loading screen, and the refill screen under unlimited
# energy. Each runs the built game on a throwaway profile made here. The screens as they open (the
# rating screen, the stand-in ad, the special offer) come from the gallery: docs/screens/gallery.sh.
#
#   dotnet build -c Release src/App && docs/screens/home-screens.sh [OUT_DIR] [EXECUTABLE]
#
# Without a display put xvfb-run -a -s "-screen 0 1280x1024x24" in front.
set -euo pipefail
out=${1:-docs/screens}
game=${2:-src/App/bin/Release/net10.0/PilePick}
mkdir -p "$out"
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
now=$(date +%Y-%m-%d-%H:%M:%S)

# profile DIR KEY=TYPE:VALUE...: a started profile (TYPE i, f or s) whose clocks read now,
# so no offer pops up and no energy is recovered on the way.
profile() {
    local dir=$1; shift
    mkdir -p "$dir"
    local entries="\"firstGame\":{\"i\":1},\"FirstLoginGame\":{\"i\":1},\"IsFirstUnlock_SpecialOffer\":{\"i\":1},"
    entries+="\"SpecialOffer\":{\"f\":-5000},\"time_SpecialOffer\":{\"s\":\"$now\"},\"time_power\":{\"s\":\"$now\"},\"time_InfinitePower\":{\"s\":\"$now\"}"
    for kv in "$@"; do
        local key=${kv%%=*} rest=${kv#*=}
        local type=${rest%%:*} value=${rest#*:}
        [ "$type" = s ] && value="\"$value\""
        entries+=",\"$key\":{\"$type\":$value}"
    done
    printf '{"version":1,"entries":{%s}}\n' "$entries" > "$dir/profile.json"
}

shot() {
    local name=$1; shift
    PILEPICK_ADS_FILL=${FILL:-0} "$game" --screenshot "$out/$name.png" "$@" > "$work/$name.log" 2>&1
    echo "$out/$name.png"
}

profile "$work/level12" recentlevel=i:12 Star=i:640 PowerNum=i:3 Gold=i:850
shot home-path-japanese --data-dir "$work/level12" --lang Japanese --frames 300
profile "$work/level3" recentlevel=i:3 Star=i:120 PowerNum=i:5 Gold=i:200 DrawLevelChestNum=i:0
shot home-path-level-3 --data-dir "$work/level3" --lang English --frames 300
shot loading-logo --lang English --frames 3
profile "$work/unlimited" recentlevel=i:6 PowerNum=i:2 InfinitePower=f:3700
shot refill-unlimited --data-dir "$work/unlimited" --lang English --open UI_AddPower --frames 200
