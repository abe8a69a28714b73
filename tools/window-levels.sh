#!/usr/bin/env bash
# Plays many levels in one run of the real game in a virtual screen, to show that what it holds stays flat. Each
# level is started with a tap and the cart held in the middle; a win is continued, and a loss skipped with the
# placeholder video once one is ready, waiting for it a while. A loss with no video is tried again, holding the
# cart to one side and then the other. After each try it prints the level (and the one the game says it started),
# the outcome, the meshes, textures and render targets on the GPU, which a signal asks the timed run for, and,
# when dotnet-gcdump is installed, the managed heap after a full collection; at the end it quits the game with
# another signal, which prints the whole run's summary.
#
#   tools/window-levels.sh [LEVELS]      (25 by default: the distinct levels to pass, by a win or a skip)
#
# Settings, from the environment:
#   SIZE=540x960      the window's size
#   DISPLAY_NUM=88    the virtual screen's number
#   VIDEO_WAIT=30     the seconds to wait on the lose screen for a video to skip the level with
#
# Needs Xvfb, xdotool and ImageMagick (import); dotnet-gcdump (`dotnet tool install -g dotnet-gcdump`) for the heap.
set -euo pipefail

root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
levels="${1:-25}"
size="${SIZE:-540x960}"
display_num="${DISPLAY_NUM:-88}"
video_wait="${VIDEO_WAIT:-30}"
width="${size%x*}"
height="${size#*x}"
app="$root/app/bin/Release/net10.0/aisle-royale"

source "$root/tools/window-kit.sh"
needs window-levels Xvfb xdotool import
build_if_stale window-levels
open_display
raw="$work/raw"
mkdir -p "$raw" "$work/data"

# Timed, so that the signal at the end prints the summary line; the time itself is never reached.
SDL_AUDIO_DRIVER=dummy LIBGL_ALWAYS_SOFTWARE=1 \
    "$app" --data-dir "$work/data" --size "$size" --seconds 86400 >"$work/game.log" 2>&1 &
game_pid=$!

find_window || { echo "window-levels: the game's window never opened" >&2; cat "$work/game.log" >&2; exit 1; }

# heap: the managed heap's bytes and objects after the full collection that a heap dump makes.
heap() {
    command -v dotnet-gcdump >/dev/null || return 0
    dotnet-gcdump collect -p "$game_pid" -o "$work/heap.gcdump" >/dev/null 2>&1 || return 0
    dotnet-gcdump report "$work/heap.gcdump" 2>/dev/null | head -2 | awk '{gsub(",", "", $1); printf " heap_%s=%s", $4, $1}'
}
# game_level: the level the game last started, 1-based, from the analytics events it logs in the data folder.
game_level() {
    local index
    index="$(grep -o '"status":"Start","progression01":"level_[0-9]*' "$work/data/services.jsonl" | tail -1 | grep -o '[0-9]*$' || true)"
    echo "$((10#${index:-0} + 1))"
}
# back_to_menu: waits for the menu, taking the reward of a rewarded video and closing any other advert on the way.
back_to_menu() {
    local deadline=$((SECONDS + 120))
    until menu; do
        if ((SECONDS > deadline)); then
            shot timeout-menu
            return 1
        fi
        if advert; then
            # A rewarded video is watched until its reward can be taken.
            if ! rewarded; then
                tap 0.875 0.066
            elif reward_ready; then
                tap 0.5 0.875
            fi
            sleep 1.5
        fi
        sleep 0.5
    done
    sleep 1.2
}

wait_for consent 60 consent
tap 0.15 0.556         # the agreement box
sleep 0.4
tap 0.5 0.8            # Play
wait_for "the end of loading" 120 not_loading
wait_for menu 30 menu
# Pixels the cart is dragged from the middle on the tries at one level: the middle, then either side.
lanes=(0 -90 90)
level=1
tries=0
for play in $(seq 1 $((levels * 4))); do
    ((level <= levels)) || break
    began=$SECONDS
    lane="${lanes[tries % ${#lanes[@]}]}"
    start_level
    if ((lane != 0)); then
        sleep 1
        drag 0.5 0.75 "$lane"
    fi
    shown="$(game_level)"
    wait_for "the end of level $level" 300 won_or_lost
    if won; then
        outcome=win
        tap 0.5 0.838  # Continue
    elif within "$video_wait" skip_ready; then
        outcome=skip
        tap 0.5 0.49   # skip the level with the placeholder video
        wait_for "the video" 15 advert  # before it shows, the lose screen's dimmed gear passes for the menu
    else
        outcome=lose
        tap 0.5 0.6    # try again, since no video came to skip the level with
    fi
    back_to_menu
    kill -USR1 "$game_pid"
    sleep 0.5
    echo "level=$level game_level=$shown try=$((tries + 1)) lane=$lane outcome=$outcome seconds=$((SECONDS - began))$(heap) $(tail -1 "$work/game.log" | grep -o 'gpu_meshes=.*')"
    if [[ "$outcome" == lose ]]; then
        tries=$((tries + 1))
    else
        level=$((level + 1))
        tries=0
    fi
done
kill -TERM "$game_pid"
code=0
wait "$game_pid" || code=$?
game_pid=""
tail -1 "$work/game.log"
if ((level <= levels)); then
    echo "window-levels: passed $((level - 1)) of $levels levels in $((levels * 4)) tries" >&2
    code=1
fi
exit "$code"
