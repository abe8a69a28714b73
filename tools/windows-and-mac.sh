#!/usr/bin/env bash
# Publishes the Windows and macOS builds and checks each folder for its program and native libraries, then plays
# the Windows build under Wine in a virtual screen, as a player would on Windows, on a fresh Wine folder each time:
#
#   1. a new player's consent, then the window closed with Alt+F4: the record is stored in %APPDATA%\Aisle Royale;
#   2. a returning player's level 12 with 345 coins, started from a console with its output to a file, and left
#      with Ctrl+C in that console in the middle of the level;
#   3. the same level ended by a kill, after which the stored record still reads whole;
#   4. a damaged preferences file: it is set aside byte for byte, and the last good copy, left as it was, plays on;
#      meanwhile a second game on the same data folder says that one is already running and ends without playing;
#   5. a damaged record in the preferences: it is kept, and the last good copy's record plays on;
#   6. started from a console, as a windowed program is on Windows, with no output handed to it: the scene list, a
#      timed run's summary and a one-line error with status 1 show on that console.
#
# The Windows program must be a windowed one, so that a double click opens no console beside the game; its header
# is read for that before it is played.
#
#   tools/windows-and-mac.sh
#
# Settings, from the environment:
#   SIZE=540x960       the window's size
#   DISPLAY_NUM=87     the virtual screen's number, when DISPLAY is not set
#   WINE_LIMIT=240     the seconds any one Wine step may take before it counts as hung and fails the run
#
# Needs the .NET SDK, Wine (Debian's wine and wine64), Xvfb, xdotool, ImageMagick (import), jq and gdb.
set -euo pipefail

root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
size="${SIZE:-540x960}"
width="${size%x*}"
height="${size#*x}"
limit="${WINE_LIMIT:-240}"
if [[ -n "${DISPLAY:-}" ]]; then
    display_num="${DISPLAY#*:}"
    display_num="${display_num%%.*}"
else
    display_num="${DISPLAY_NUM:-87}"
fi

source "$root/tools/window-kit.sh"
needs windows-and-mac dotnet Xvfb xdotool import timeout script
for tool in wine jq gdb; do
    command -v "$tool" >/dev/null || { echo "windows-and-mac: $tool is missing (apt-get install wine wine64 jq gdb)" >&2; exit 1; }
done
# The kit's ending, after any Wine process that is left.
stop_wine() {
    [[ -d "${WINEPREFIX:-}" ]] && timeout -k 5 20 wineserver -k >/dev/null 2>&1 || true
}
finish() {
    local code=$?
    stop_wine
    # The kit's ending reads the script's status as its own.
    set +e
    (exit "$code")
    close_display
}
open_display
raw="$work/shots"
mkdir -p "$raw"
trap finish EXIT

say() { echo "windows-and-mac: $*"; }
fail() {
    echo "windows-and-mac: $*" >&2
    exit 1
}

# --- The two publishes, as the README gives them.

# publish RID FOLDER: a self-contained release build for that system, time-limited like every other step.
publish() {
    local began=$SECONDS
    timeout -k 10 "$limit" dotnet publish "$root/app" -c Release -r "$1" --self-contained true -o "$2" -nologo -v quiet \
        || fail "publishing for $1 failed or took longer than $limit seconds"
    say "published $1 in $((SECONDS - began)) s"
}
# holds FOLDER MAGIC FILE...: whether each file is in the folder and starts with the given bytes, in hex.
holds() {
    local folder="$1" magic="$2" file
    shift 2
    for file in "$@"; do
        [[ -s "$folder/$file" && "$(od -An -tx1 -N4 "$folder/$file" | tr -d ' \n')" == "$magic"* ]] || return 1
    done
}

publish osx-arm64 "$work/mac"
# 64-bit Mach-O images, or a universal one holding several.
for file in aisle-royale libSDL3.dylib libSkiaSharp.dylib libcoreclr.dylib; do
    holds "$work/mac" cffaedfe "$file" || holds "$work/mac" cafebabe "$file" || fail "the macOS folder lacks $file, or it is not a macOS program"
done
[[ -f "$work/mac/OrvaneConfig/Resources/KVBuildSettings.json" ]] || fail "the macOS folder lacks the game's settings"

publish win-x64 "$work/windows"
holds "$work/windows" 4d5a aisle-royale.exe SDL3.dll libSkiaSharp.dll coreclr.dll \
    || fail "the Windows folder lacks its program or one of its native libraries"
[[ -f "$work/windows/OrvaneConfig/Resources/KVBuildSettings.json" ]] || fail "the Windows folder lacks the game's settings"
app="$work/windows/aisle-royale.exe"
# subsystem FILE: the subsystem a Windows program's header names, 2 for a windowed program and 3 for a console one.
subsystem() {
    local header
    header="$(od -An -tu4 -j60 -N4 "$1" 2>/dev/null | tr -d ' ')"
    [[ "$(od -An -tx1 -j"$header" -N4 "$1" 2>/dev/null | tr -d ' \n')" == 50450000 ]] || return 0
    od -An -tu2 -j"$((header + 92))" -N2 "$1" 2>/dev/null | tr -d ' \n'
}
[[ "$(subsystem "$app")" == 2 ]] \
    || fail "aisle-royale.exe is not a windowed program (its subsystem is '$(subsystem "$app")', not 2): a double click would open a console beside the game"

# --- Wine, in a folder of its own that goes with the run.

export WINEPREFIX="$work/wine" WINEARCH=win64 WINEDEBUG=-all
# A crash starts no debugger, which would wait for ever for someone to look.
export WINEDLLOVERRIDES="winedbg.exe=d"
# Under Wine the runtime's separate writable and executable mappings of generated code fail when a finaliser frees
# a dynamic method that the JSON reader made, and the game stops with an internal error; that is Wine's limit, and
# a few lines that only read JSON on four threads meet it too.
export DOTNET_EnableWriteXorExecute=0
# Windows has a display driver of its own: the X one that the Linux window may be told to use is not among them.
unset SDL_VIDEO_DRIVER SDL_AUDIO_DRIVER
export LIBGL_ALWAYS_SOFTWARE=1

began=$SECONDS
# The first start makes the Wine folder; without the .NET Framework and browser stand-ins it asks nothing.
WINEDLLOVERRIDES="$WINEDLLOVERRIDES;mscoree,mshtml=" timeout -k 10 "$limit" wine wineboot --init >"$work/wineboot.log" 2>&1 \
    || fail "Wine could not make its folder within $limit seconds: $(tail -3 "$work/wineboot.log")"
timeout -k 10 60 wineserver -w || true
say "made the Wine folder in $((SECONDS - began)) s"

# launch NAME [ARGUMENT...]: starts the game in the background, its output in NAME.log, and waits for its window.
launch() {
    local name="$1"
    shift
    timeout -k 10 "$limit" wine "$app" --size "$size" --seconds 3600 "$@" >"$work/$name.log" 2>&1 &
    game_pid=$!
    find_window || fail "$name: the game's window never opened: $(cat "$work/$name.log")"
}
# ended NAME: waits for the game to end and checks that it ended cleanly, with its summary line and no error.
ended() {
    local code=0
    wait "$game_pid" || code=$?
    game_pid=""
    ((code == 0)) || fail "$1: the game ended with status $code: $(tail -5 "$work/$1.log")"
    grep -q '^frames=.* errors=0 ' "$work/$1.log" || fail "$1: no clean summary line: $(tail -5 "$work/$1.log")"
}
# game_process: the game's own process under Wine, which the timeout above starts.
game_process() { pgrep -P "$game_pid" | head -1 || true; }

# A program that Wine starts straight from a shell is handed the shell's output whatever its kind, which Windows
# does not do for a windowed program, and with that output in a file it hears no Ctrl+C. So the game is also
# started as from a console on Windows, by the console's own commands in a terminal of its own: cmd, which hands
# it its output as redirected and waits for it, and start /wait, which hands it none.
windows_app="$(winepath -w "$app")"
# in_terminal COMMAND: runs a Wine command line in a terminal of its own, wide enough that no line of the game's
# wraps; what the console draws there is written out without its cursor's escapes and returns, and the status is
# the command's.
in_terminal() {
    local code=0
    SHELL=/bin/bash timeout -k 10 "$limit" script -qefc "stty cols 1000; exec $1" /dev/null </dev/null \
        | sed 's/\x1b\[[0-9;?]*[A-Za-z]//g; s/\r//g; s/ *$//; /^$/d' || code=$?
    return "$code"
}
# launch_from_console NAME [ARGUMENT...]: like launch, but from a console whose cmd sends the output to NAME.log.
launch_from_console() {
    local name="$1"
    shift
    in_terminal "wine cmd /c $(printf '%q' "$windows_app --size $size --seconds 3600 $* >$(winepath -w "$work/$name.log") 2>&1")" >/dev/null &
    game_pid=$!
    find_window || fail "$name: the game's window never opened: $(cat "$work/$name.log")"
}
# console_game: the game's own process when a console started it, known by the path of this run's program.
console_game() { pgrep -f "^\"?Z:[^ ]*${work##*/}.windows.aisle-royale\.exe" | head -1 || true; }
# held_in_ctrl_c PID: when the process's main thread is held in Wine's SIGINT handler, starting the Ctrl+C thread
# and waiting on a lock, prints its frames from the innermost to a few below the interrupted point; otherwise fails.
held_in_ctrl_c() {
    timeout -k 5 120 gdb -p "$1" -batch -ex 'set pagination off' -ex bt 2>/dev/null | awk '
        /^#[0-9]+/ {
            line = $0
            sub(/^#[0-9]+ +/, "", line)
            sub(/^0x[0-9a-f]+ in /, "", line)
            if (line ~ /^<signal handler called>/) name = "<signal handler called>"
            else if (line ~ /^\?\? /) { n = split(line, part, "/"); name = "?? in " part[n] }
            else { split(line, word, " "); name = word[1] }
            frame[++count] = name
        }
        END {
            for (i = 1; i <= count; i++) if (frame[i] == "<signal handler called>") { handler = i; break }
            for (i = 1; i < handler; i++) {
                if (frame[i] == "NtCreateThreadEx") starting = 1
                if (frame[i] ~ /lll_lock_wait|pthread_mutex_lock/) waiting = 1
            }
            if (!starting || !waiting) exit 1
            text = frame[1]
            for (i = 2; i <= handler + 4 && i <= count; i++) text = text " < " frame[i]
            print text
        }'
}
close_window() { xdotool key --window "$window" alt+F4; }

# record FILE FIELD: a field of the player's record in a preferences file.
record() { jq -r '.SAVE' "$1" | sed -n "s:.*<$2>\(.*\)</$2>.*:\1:p"; }
# started: the level the game last started, 1-based, from the analytics events it keeps in the data folder.
started() {
    local index
    index="$(grep -o '"status":"Start","progression01":"level_[0-9]*' "$data/services.jsonl" | tail -1 | grep -o '[0-9]*$' || true)"
    echo "$((10#${index:-0} + 1))"
}
# plays_level N: starts a level from the menu and checks that it is level N.
plays_level() {
    wait_for menu 120 menu
    start_level
    sleep 2
    [[ "$(started)" == "$1" ]] || fail "the game started level $(started), not level $1"
}
# holds_record FILE: the file reads, and its record is the returning player's.
holds_record() {
    jq -e . "$1" >/dev/null || fail "$1 does not read after the run"
    [[ "$(record "$1" level)/$(record "$1" coins)" == "11/345" ]] \
        || fail "$(basename "$1") holds level $(record "$1" level) and $(record "$1" coins) coins, not the player's 11 and 345"
}

# 1. A new player agrees and closes the window; the data folder is the user's roaming application data. This run
# opens the system's own sound device, so that a machine without one shows the game playing on in silence.
launch new-player
wait_for consent 120 consent
tap 0.15 0.556
sleep 0.4
tap 0.5 0.8
wait_for "the end of loading" 120 not_loading
wait_for menu 60 menu
shot new-player
close_window
ended new-player
data="$(find "$WINEPREFIX/drive_c/users" -mindepth 4 -maxdepth 4 -type d -path '*/AppData/Roaming/Aisle Royale' | head -1)"
[[ -n "$data" ]] || fail "no data folder in %APPDATA%\\Aisle Royale"
preferences="$data/preferences.json"
last_good="$data/preferences.last-good.json"
[[ -n "$(record "$preferences" level)" ]] || fail "the closed window stored no record"
cmp -s "$preferences" "$last_good" || fail "the last good copy differs from the stored preferences"
say "a new player's consent and a closed window: stored in ${data#"$WINEPREFIX/drive_c/"}"

# The silent sound driver from here on.
export SDL_AUDIO_DRIVER=dummy

# 2. A returning player, on level 12 with 345 coins, leaves the level with Ctrl+C in the console the game was
# started from, with its output to a file: a windowed program that no console started hears no Ctrl+C. Wine turns
# the interrupt sent to the game's process into the console's Ctrl+C. Wine lets cmd's console reach the game
# whether or not the game joins it, so the joining itself is shown by the sixth case.
jq '.SAVE |= (sub("<level>[0-9]+</level>"; "<level>11</level>") | sub("<coins>[0-9]+</coins>"; "<coins>345</coins>"))' \
    "$preferences" >"$work/returning.json"
cp "$work/returning.json" "$preferences"
cp "$work/returning.json" "$last_good"
launch_from_console returning
plays_level 12
shot returning
victim="$(console_game)"
[[ -n "$victim" ]] || fail "returning: the game's process was not found"
kill -INT "$victim"
# Wine turns the interrupt into the console's Ctrl+C from inside its SIGINT handler, on the thread of the game that
# the interrupt stopped, which in every case seen is the main thread: the handler starts a new thread there for the
# Ctrl+C, and starting a thread allocates memory with the C library. When the interrupt stops that thread inside
# the C library's malloc or free, as when it is freeing memory in the software OpenGL driver, the allocator's lock
# is held by the thread itself, so the handler waits on it for ever: no Ctrl+C thread starts and the game hears
# nothing, its main thread draws no more, and each other thread that then allocates or frees memory waits behind
# it. The stack of the main thread shows it so: a lock wait under calloc, pthread_create and NtCreateThreadEx,
# above Wine's handler and the signal frame, and under those malloc's or free's own frames. A Ctrl+C typed in the
# terminal reaches the game as the same interrupt, sent by the terminal, and meets the same fault. So a game still
# there after 30 s whose main thread is held so is reported, and ended by a kill, so that the record is still
# checked as the player would find it; one that is held anywhere else fails the run.
for _ in $(seq 1 60); do
    kill -0 "$victim" 2>/dev/null || break
    sleep 0.5
done
if kill -0 "$victim" 2>/dev/null; then
    summary="no summary line"
    grep -q '^frames=' "$work/returning.log" && summary="its summary line"
    frames="$(held_in_ctrl_c "$victim")" \
        || fail "returning: Ctrl+C did not end the game within 30 s, and its main thread is not held in Wine's Ctrl+C handler; it wrote $summary; its main thread: $(timeout -k 5 120 gdb -p "$victim" -batch -ex bt 2>/dev/null | grep '^#' | head -12)"
    say "warning: Ctrl+C did not end the game within 30 s: its main thread is held in Wine's SIGINT handler, which waits for a lock that the thread took before the interrupt stopped it (it wrote $summary); its frames: $frames; it is ended by a kill instead"
    kill -KILL "$victim"
    wait "$game_pid" 2>/dev/null || true
    game_pid=""
    stop_wine
    holds_record "$preferences"
    say "a returning player's level 12, started from a console; Ctrl+C did not end it, and the kill kept the record"
else
    ended returning
    holds_record "$preferences"
    say "a returning player's level 12, started from a console and left with Ctrl+C there"
fi

# 3. The same level, ended by a kill.
launch killed
plays_level 12
victim="$(game_process)"
[[ -n "$victim" ]] || fail "killed: the game's process was not found"
kill -KILL "$victim"
wait "$game_pid" 2>/dev/null || true
game_pid=""
stop_wine
holds_record "$preferences"
holds_record "$last_good"
say "a kill in the middle of a level kept the record"

# 4. A damaged preferences file, and a second game on the same folder while the first plays.
cp "$last_good" "$work/last-good-before.json"
head -c 300 "$preferences" >"$work/damaged.json"
cp "$work/damaged.json" "$preferences"
launch damaged-store
plays_level 12
cmp -s "$last_good" "$work/last-good-before.json" || fail "the last good copy changed when the damaged file was read"
timeout -k 10 "$limit" wine "$app" --size "$size" --seconds 30 >"$work/second.log" 2>&1 && second=0 || second=$?
((second != 0 && second != 124 && second != 137)) || fail "a second game on the same folder did not refuse it (status $second): $(cat "$work/second.log")"
grep -q 'already running' "$work/second.log" || fail "the second game did not say why it ended: $(cat "$work/second.log")"
close_window
ended damaged-store
aside="$(find "$data" -maxdepth 1 -name 'preferences.json.unreadable-*' | head -1)"
[[ -n "$aside" ]] && cmp -s "$aside" "$work/damaged.json" || fail "the damaged file was not set aside byte for byte"
holds_record "$preferences"
holds_record "$last_good"
say "a damaged store was set aside and the last good copy played on; a second game refused the folder: $(grep -m1 'already running' "$work/second.log")"

# 5. A record that does not read, in a preferences file that does.
jq '.SAVE |= sub("<level>[0-9]+</level>"; "<level>abc</level>")' "$preferences" >"$work/bad-record.json"
cp "$work/bad-record.json" "$preferences"
launch damaged-record
plays_level 12
close_window
ended damaged-record
grep -rqF '<level>abc</level>' "$data" || fail "the damaged record was not kept"
holds_record "$preferences"
holds_record "$last_good"
say "a damaged record gave way to the last good copy's"

# 6. Started from a console that hands it no output, as a console hands a windowed program none on Windows: what
# it writes shows on that console only because it joins it.
# from_console NAME ARGUMENT...: plays the game so; what shows goes to NAME.log, and the status is the game's.
from_console() {
    local name="$1"
    shift
    in_terminal "wine start /wait $(printf '%q ' "$windows_app" "$@")" >"$work/$name.log"
}
timeout -k 10 "$limit" wine "$app" --list-scenes 2>&1 | tr -d '\r' >"$work/scenes.log" || fail "the scene list ended with status $?: $(cat "$work/scenes.log")"
from_console console-scenes --list-scenes || fail "the scene list from a console ended with status $?: $(cat "$work/console-scenes.log")"
[[ -s "$work/scenes.log" ]] && cmp -s "$work/scenes.log" "$work/console-scenes.log" \
    || fail "the scene list on the console is not the one written to a file: $(diff "$work/scenes.log" "$work/console-scenes.log" | head -5)"
from_console console-error --size 10x10 && code=0 || code=$?
((code == 1)) && [[ "$(wc -l <"$work/console-error.log")" == 1 ]] && grep -q "^aisle-royale: '10x10' is not a window size" "$work/console-error.log" \
    || fail "a bad size from a console ended with status $code and said: $(cat "$work/console-error.log")"
mkdir -p "$work/console-data"
from_console console-run --size "$size" --seconds 2 --data-dir "$(winepath -w "$work/console-data")" \
    || fail "a timed run from a console ended with status $?: $(tail -5 "$work/console-run.log")"
grep -q '^frames=.* errors=0 ' "$work/console-run.log" || fail "a timed run from a console showed no clean summary line: $(tail -5 "$work/console-run.log")"
say "started from a console with no output of its own, the game wrote its scene list, a timed run's summary and an error there"
say "the Windows build played under $(wine --version) in $((SECONDS - began)) s"
