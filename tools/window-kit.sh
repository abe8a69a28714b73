# Shared by the scripts that play the real game in a virtual screen: the tools they need, a fresh build, the
# screen itself, finding the game's window, tapping, reading colours and recognising its screens. Source it after
# setting $root and $app; set $width, $height and $display_num before opening the screen. Shots go to $raw, and
# the game's process id belongs in $game_pid.

# needs SCRIPT TOOL...: stops the script with a clear message when a tool it uses is missing.
needs() {
    local script="$1" tool
    shift
    for tool in "$@"; do
        command -v "$tool" >/dev/null || { echo "$script: $tool is missing (apt-get install xvfb xdotool imagemagick)" >&2; exit 1; }
    done
}
# build_if_stale SCRIPT: builds when the executable at $app is missing or older than any source file under $root.
build_if_stale() {
    if [[ ! -x "$app" ]] || [[ -n "$(find "$root" -name '*.cs' -newer "$app" -not -path '*/obj/*' -print -quit)" ]]; then
        echo "$1: building"
        dotnet build "$root/AisleRoyale.slnx" -c Release -nologo -v quiet
    fi
}

# open_display: a new temporary folder in $work, and the virtual screen, started when it is not there yet; both
# go when the script ends, with the game, but a run that fails keeps the folder.
open_display() {
    work="$(mktemp -d)"
    xvfb_pid=""
    game_pid=""
    trap close_display EXIT
    export DISPLAY=":$display_num"
    if ! xdpyinfo >/dev/null 2>&1 && [[ ! -e "/tmp/.X11-unix/X$display_num" ]]; then
        Xvfb "$DISPLAY" -screen 0 "$((width > 1920 ? width : 1920))x$((height > 1080 ? height : 1080))x24" >/dev/null 2>&1 &
        xvfb_pid=$!
        sleep 1
    fi
}
close_display() {
    local code=$?
    [[ -n "$game_pid" ]] && kill "$game_pid" 2>/dev/null || true
    [[ -n "$xvfb_pid" ]] && kill "$xvfb_pid" 2>/dev/null || true
    if ((code != 0)); then
        # A run that gave up keeps its shots and the game's log, to show where it stood.
        echo "kept for a look: $work" >&2
    else
        rm -rf "$work"
    fi
}

# find_window: waits for the game's window, puts it in the top left corner and gives it the focus, since a window
# without focus counts as in the background, where the game pauses.
find_window() {
    window=""
    for _ in $(seq 1 600); do
        window="$(xdotool search --name 'Aisle Royale' 2>/dev/null | tail -1 || true)"
        [[ -n "$window" ]] && break
        sleep 0.1
    done
    [[ -n "$window" ]] || return 1
    # The window may still be placed by the game once it shows; move it only after that.
    sleep 1
    xdotool windowmove "$window" 0 0
    xdotool windowfocus --sync "$window" 2>/dev/null || true
}
# shot NAME: captures the window as it is now.
shot() {
    import -window root -crop "${width}x${height}+0+0" +repage "$raw/$1.png"
}
# tap FX FY: a press and release at a point given as fractions of the window.
tap() {
    xdotool mousemove --window "$window" "$(awk "BEGIN{print int($1*$width)}")" "$(awk "BEGIN{print int($2*$height)}")"
    xdotool mousedown 1
    sleep 0.1
    xdotool mouseup 1
}
# drag FX FY DX: a press at a point given as fractions of the window, a slow move of DX pixels sideways, and a release.
drag() {
    local x y
    x="$(awk "BEGIN{print int($1*$width)}")"
    y="$(awk "BEGIN{print int($2*$height)}")"
    xdotool mousemove --window "$window" "$x" "$y"
    xdotool mousedown 1
    for step in 1 2 3 4 5 6; do
        sleep 0.05
        xdotool mousemove --window "$window" "$((x + $3 * step / 6))" "$y"
    done
    sleep 0.1
    xdotool mouseup 1
}
# colour FX FY: the window's colour at a point, as "R G B".
colour() {
    import -window root -crop "1x1+$(awk "BEGIN{print int($1*$width)}")+$(awk "BEGIN{print int($2*$height)}")" -depth 8 txt:- \
        | tail -1 | sed -E 's/^[^(]*\(([0-9]+),([0-9]+),([0-9]+).*/\1 \2 \3/'
}
# near FX FY RRGGBB: whether the colour at a point is within a small distance of a colour.
near() {
    local want="$3"
    read -r r g b <<<"$(colour "$1" "$2")"
    awk -v r="$r" -v g="$g" -v b="$b" -v R=$((16#${want:0:2})) -v G=$((16#${want:2:2})) -v B=$((16#${want:4:2})) \
        'BEGIN{exit !((r-R)^2+(g-G)^2+(b-B)^2 < 40^2)}'
}
# wait_for WHAT SECONDS TEST...: waits until the test passes, then lets the screen's tween settle; on timeout,
# keeps a shot named after what it waited for and fails.
wait_for() {
    local what="$1" limit="$2"
    shift 2
    local deadline=$((SECONDS + limit))
    until "$@"; do
        if ((SECONDS > deadline)); then
            echo "gave up waiting for $what" >&2
            shot "timeout-$what"
            return 1
        fi
        sleep 0.25
    done
    sleep 1.2
}

# The game's screens, each told by a colour or two at fixed points.
loading() { near 0.5 0.765 2B2350 && near 0.02 0.01 6EC6FF; }
not_loading() { ! loading; }
consent() { near 0.5 0.16 FFFFFF && near 0.02 0.01 578DC2; }
won() { near 0.36 0.643 D9AA34 && near 0.28 0.838 4CD964; }
# Lost: "Try again", under the gold "Skip level", which is dimmed while no rewarded video is ready.
lost() { near 0.3 0.6 F75986 && { near 0.5 0.519 FFC83D || skip_dimmed; }; }
skip_dimmed() { near 0.75 0.47 C8A85B; }
skip_ready() { near 0.5 0.519 FFC83D; }
# The gear, bright on the open menu and dimmed while a panel or a screen's veil is over it.
menu() { near 0.12 0.073 69CFD5 || near 0.12 0.073 5AA1A8; }
menu_clear() { near 0.12 0.073 69CFD5; }
# A placeholder advert: the card on the dark veil, yellow for a rewarded video and blue for an interstitial. The
# rewarded video's green button lights up once its stand-in video has played.
advert() { near 0.02 0.5 2B2350 && { near 0.185 0.31 FFC83D || near 0.185 0.31 6EC6FF; }; }
rewarded() { near 0.185 0.31 FFC83D; }
reward_ready() { near 0.25 0.865 73E186; }

# start_level: taps to play until the menu has gone, since a tap during a tween may be taken by it.
start_level() {
    for _ in 1 2 3; do
        tap 0.5 0.6
        local deadline=$((SECONDS + 15))
        while menu && ((SECONDS < deadline)); do
            sleep 0.5
        done
        menu || return 0
    done
    echo "the level would not start" >&2
    shot timeout-start
    return 1
}
won_or_lost() { won || lost; }
# within SECONDS TEST...: whether the test passes within that many seconds, checked a few times a second.
within() {
    local deadline=$((SECONDS + $1))
    shift
    until "$@"; do
        ((SECONDS < deadline)) || return 1
        sleep 0.25
    done
}
