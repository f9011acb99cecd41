#!/usr/bin/env bash
# Takes the docs' pictures of screens as they open from the game's own gallery (--gallery: every
# screen and home page in every language at three window shapes, each on a throwaway profile and
# shot once it stands still), half size, under the names the docs use (list below).
#
#   dotnet build -c Release src/App && docs/screens/gallery.sh [GALLERY_DIR] [EXECUTABLE]
#
# Without GALLERY_DIR the gallery is made first, in a temporary folder (a few minutes); with one
# it is made there unless that folder already holds one (its index.html). Without a display put
# xvfb-run -a -s "-screen 0 1280x1024x24" in front.
set -euo pipefail
docs=$(cd "$(dirname "$0")" && pwd)
game=${2:-src/App/bin/Release/net10.0/PilePick}
if [ -n "${1:-}" ]; then
    gallery=$1
else
    work=$(mktemp -d)
    trap 'rm -rf "$work"' EXIT
    gallery=$work/gallery
fi
if [ ! -f "$gallery/index.html" ]; then
    "$game" --gallery "$gallery" > /dev/null
fi

# docs picture <- gallery picture
while read -r picture shot; do
    cp "$gallery/thumbs/$shot" "$docs/$picture"
    echo "$docs/$picture"
done <<'LIST'
more-energy-after.png UI_AddPower-English-tall.png
remove-ads-prices-after.png UI_NoADs-English-tall.png
rating-japanese.png UI_Rate-Japanese-tall.png
ad-stand-in-japanese.png Ad-Japanese-tall.png
offer-money-bag.png UI_SpecialOffer-English-tall.png
shapes-shop-tall.png UI_Shop-English-tall.png
shapes-shop-wide.png UI_Shop-English-wide.png
shapes-shop-narrow.png UI_Shop-English-narrow.png
LIST
