#!/usr/bin/env bash
# Retakes the screenshots in docs/screenshots: plays the real game in a virtual screen, steers it with simulated
# clicks and drags through its moments, and saves each moment as a small PNG plus one strip of them all.
#
#   tools/screenshots.sh [OUT_DIR]
#
# Settings, from the environment:
#   SIZE=540x960      the window's size
#   SHOT_LANG=en      the language the game is started in (en, fr, de, it, es)
#   THUMB=270x480     the size of each small picture; "none" keeps them at the window's size
#   RAW_DIR=DIR       also keep the full-size captures there
#   DISPLAY_NUM=87    the virtual screen's number
#   RECORD=FILE       also write what the speakers play to FILE, as raw 32-bit float stereo at 48 kHz
#
# Needs Xvfb, xdotool and ImageMagick (import, convert).
set -euo pipefail

root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
out="${1:-$root/docs/screenshots}"
size="${SIZE:-540x960}"
lang="${SHOT_LANG:-en}"
thumb="${THUMB:-270x480}"
display_num="${DISPLAY_NUM:-87}"
width="${size%x*}"
height="${size#*x}"
app="$root/app/bin/Release/net10.0/aisle-royale"

source "$root/tools/window-kit.sh"
needs screenshots Xvfb xdotool import convert
build_if_stale screenshots
open_display
raw="${RAW_DIR:-$work/raw}"
mkdir -p "$raw" "$work/data" "$out"

case "$lang" in
    fr) locale=fr_FR.UTF-8 ;; de) locale=de_DE.UTF-8 ;; it) locale=it_IT.UTF-8 ;; es) locale=es_ES.UTF-8 ;; *) locale=en_US.UTF-8 ;;
esac
if [[ -n "${RECORD:-}" ]]; then
    export SDL_AUDIO_DRIVER=disk SDL_AUDIO_DISK_OUTPUT_FILE="$RECORD"
else
    export SDL_AUDIO_DRIVER=dummy
fi
LANG="$locale" LC_ALL="$locale" LIBGL_ALWAYS_SOFTWARE=1 \
    "$app" --data-dir "$work/data" --size "$size" >"$work/game.log" 2>&1 &
game_pid=$!

find_window || { echo "screenshots: the game's window never opened" >&2; cat "$work/game.log" >&2; exit 1; }

shots=()
# take NAME: captures the window as it is now, as one of the pictures.
take() {
    shot "$1"
    shots+=("$1")
    echo "screenshots: $1"
}

wait_for consent 60 consent
take 01-consent
tap 0.15 0.556         # the agreement box
sleep 0.4
tap 0.5 0.8            # Play
wait_for loading 10 loading
sleep 0.5
take 02-loading
wait_for "the end of loading" 120 not_loading
wait_for menu 30 menu
take 03-menu
tap 0.167 0.089        # the gear
sleep 1.5
take 04-settings
tap 0.824 0.318        # the panel's close button
wait_for "the panel to close" 30 menu_clear
start_level            # level 1 is won by staying in the middle
sleep 9
take 05-run
wait_for win 240 won
take 06-win
tap 0.5 0.838          # Continue
wait_for "the menu again" 60 menu
start_level            # level 2 is lost by not steering
sleep 9
take 07-meter
wait_for lose 240 lost
take 08-lose
tap 0.5 0.49           # skip the level with the placeholder video
sleep 1.5
take 09-advert

# Each picture at the thumbnail size, and one strip of them all side by side.
files=()
for name in "${shots[@]}"; do
    if [[ "$thumb" == none ]]; then
        cp "$raw/$name.png" "$out/$name.png"
    else
        convert "$raw/$name.png" -resize "$thumb" -strip "$out/$name.png"
    fi
    files+=("$out/$name.png")
done
convert "${files[@]}" +append -strip "$out/strip.png"
echo "screenshots: ${#shots[@]} pictures and strip.png in $out"
