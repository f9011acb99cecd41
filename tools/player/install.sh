#!/bin/sh
# Adds PilePick to your own desktop menu; no root needed. Run it from the unpacked folder, and
# again after moving the folder.   ./install.sh --uninstall   takes the entry out again.
set -eu
# Command substitution drops trailing line breaks, so each result carries an x that is cut off after.
dir=$(dirname -- "$0"; echo x); dir=${dir%?x}
if ! here=$(cd -- "$dir" 2>/dev/null && pwd && echo x); then
  echo "Cannot find the folder this script is in; run it as ./install.sh from the unpacked PilePick folder." >&2
  exit 1
fi
here=${here%?x}
if [ -z "${XDG_DATA_HOME:-}" ] && [ -z "${HOME:-}" ]; then
  echo "Neither HOME nor XDG_DATA_HOME is set, so there is no menu folder to add PilePick to." >&2
  exit 1
fi
data=${XDG_DATA_HOME:-$HOME/.local/share}
apps=$data/applications
icons=$data/icons/hicolor
metainfo=$data/metainfo
shipped=$here/share

if [ "${1:-}" = "--uninstall" ]; then
  rm -f "$apps/pilepick.desktop" "$metainfo/io.itch.pilepick.metainfo.xml"
  for dir in "$shipped"/icons/hicolor/*/; do
    rm -f "$icons/$(basename "$dir")/apps/pilepick.png"
  done
  echo "PilePick is no longer in your menu (the game folder and your progress are untouched)."
  exit 0
fi

# A desktop entry's command line cannot hold these characters without escapes menus disagree on,
# and no line of it may hold a tab, a line break or another control character.
case $here in
  *[\"\`\$\\%]* | *[[:cntrl:]]*)
    echo "Move the PilePick folder to a path without \" \` \$ \\ % tabs or line breaks, then run this again." >&2
    exit 1 ;;
esac
# A desktop entry is UTF-8 text.
if command -v iconv >/dev/null 2>&1 && ! printf '%s' "$here" | iconv -f UTF-8 -t UTF-8 >/dev/null 2>&1; then
  echo "Move the PilePick folder to a path whose name is UTF-8 text, then run this again." >&2
  exit 1
fi

mkdir -p "$apps" "$metainfo"
cp "$shipped/metainfo/io.itch.pilepick.metainfo.xml" "$metainfo/io.itch.pilepick.metainfo.xml"
for dir in "$shipped"/icons/hicolor/*/; do
  size=$(basename "$dir")
  mkdir -p "$icons/$size/apps"
  cp "$dir/apps/pilepick.png" "$icons/$size/apps/pilepick.png"
done
entry=$apps/pilepick.desktop
grep -v '^Exec=' "$shipped/applications/pilepick.desktop" > "$entry.tmp"
printf 'Exec="%s"\nPath=%s\n' "$here/PilePick" "$here" >> "$entry.tmp"
mv "$entry.tmp" "$entry"
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database "$apps" >/dev/null 2>&1 || true
command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$icons" >/dev/null 2>&1 || true
echo "PilePick is in your menu ($entry)."
