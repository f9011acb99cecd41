#!/usr/bin/env bash
# Pictures of the heaps, the match burst, the combo call-out, the win card and the chest opening
# described in docs/screens/heaps-juice-win.md. Run from the repository root (needs xvfb-run):
#     docs/screens/heaps-juice-win.sh [OUT]        (default: docs/screens/heaps-juice-win)
# The effects last a fraction of a second and the window runs on the machine's own frame time,
# so each is taken at a few frame counts at once; keep the frames that show it.
set -euo pipefail
out=${1:-docs/screens/heaps-juice-win}
mkdir -p "$out"
dotnet build src/App -c Release -v q -nologo >/dev/null
game=src/App/bin/Release/net10.0/PilePick
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

shot() { PILEPICK_ADS_FILL=0 xvfb-run -a -s "-screen 0 1280x1024x24" "$game" "$@" >/dev/null 2>&1; }

# A data folder whose profile stands at level 12 with 990 stars, in English.
profile() {
    local dir="$work/$1"
    mkdir -p "$dir"
    "$game" --headless --frames 30 --data-dir "$dir" >/dev/null 2>&1
    python3 - "$dir/profile.json" <<'PY'
import json, sys
path = sys.argv[1]
data = json.load(open(path))
data["entries"].update({"recentlevel": {"i": 12}, "Star": {"i": 990}, "IsRate": {"i": 1}, "lang": {"i": 1}})
json.dump(data, open(path, "w"), indent=2)
PY
    echo "$dir"
}

# The heaps as they land.
for level in 2 10 30 90 119; do
    shot --level "$level" --seed 1 --screenshot "$out/heap-level-$level.png" --frames 240 &
done
wait

# A triple bursting over the tray: level 10, seed 2, around the bot's third triple.
for frames in 300 303 306 309 312; do
    shot --level 10 --autoplay --seed 2 --screenshot "$out/burst-$frames.png" --frames "$frames" &
done
wait

# The whole game from level 12: combos (about frames 200 and 280), star trails (250), the win card (540), a burst (1000).
for frames in 200 250 280 540 1000; do
    shot --data-dir "$(profile "game-$frames")" --autoplay --screenshot "$out/game-$frames.png" --frames "$frames" &
done
# The chest at home, opened by the bot: its light, then the rewards out one by one.
for frames in 40 48; do
    shot --data-dir "$(profile "chest-$frames")" --open UI_OpenChest --autoplay --screenshot "$out/chest-$frames.png" --frames "$frames" &
done
wait
echo "pictures in $out"
