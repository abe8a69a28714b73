#!/usr/bin/env bash
# Builds everything, checks formatting, runs every test, and plays the real executable in a real window; then
# publishes the Windows and macOS builds and plays the Windows one under Wine (tools/windows-and-mac.sh).
# On Debian it installs what the window tests need (Xvfb, xdotool, ImageMagick, jq, gdb, Mesa and Wine) when they are
# missing.
set -euo pipefail
cd "$(dirname "$0")"

if ! command -v dotnet >/dev/null 2>&1; then
    echo "test.sh: the .NET SDK (dotnet) is needed; see README.md" >&2
    exit 2
fi

need=()
command -v Xvfb >/dev/null 2>&1 || need+=(xvfb)
command -v xdotool >/dev/null 2>&1 || need+=(xdotool)
command -v import >/dev/null 2>&1 || need+=(imagemagick)
command -v jq >/dev/null 2>&1 || need+=(jq)
command -v gdb >/dev/null 2>&1 || need+=(gdb)
command -v wine >/dev/null 2>&1 || need+=(wine wine64)
[ -e /usr/lib/x86_64-linux-gnu/dri/swrast_dri.so ] || [ -e /usr/lib/aarch64-linux-gnu/dri/swrast_dri.so ] || ls /usr/lib/*/dri/*swrast* >/dev/null 2>&1 || need+=(libgl1-mesa-dri)
ldconfig -p 2>/dev/null | grep -q 'libGL.so.1' || need+=(libgl1)
ldconfig -p 2>/dev/null | grep -q 'libEGL.so.1' || need+=(libegl1)
if [ ${#need[@]} -gt 0 ]; then
    if command -v apt-get >/dev/null 2>&1; then
        sudo=""
        [ "$(id -u)" -eq 0 ] || sudo="sudo"
        echo "test.sh: installing ${need[*]}"
        $sudo apt-get update -qq
        DEBIAN_FRONTEND=noninteractive $sudo apt-get install -y -qq --no-install-recommends "${need[@]}" >/dev/null
    else
        echo "test.sh: please install ${need[*]} (Xvfb, xdotool, ImageMagick, jq, Mesa's software OpenGL and Wine)" >&2
        exit 2
    fi
fi

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1

# part NAME: starts a part of the run, noting when the one before it ended.
times=()
part_name=""
part_began=$SECONDS
part() {
    [[ -z "$part_name" ]] || times+=("$part_name $((SECONDS - part_began)) s")
    part_name="$1"
    part_began=$SECONDS
    [[ -z "$1" ]] || echo "== $1"
}

part formatting
dotnet format whitespace AisleRoyale.slnx --verify-no-changes

part build
dotnet build AisleRoyale.slnx -c Release -nologo -v quiet

# One X server of our own for every test that opens a window. Xvfb picks a display number nobody else holds and
# writes it once it takes connections, so that the tests never share (or lose) a server that another program runs.
if [ -z "${DISPLAY:-}" ]; then
    display_file=$(mktemp)
    Xvfb -displayfd 3 -screen 0 1280x1024x24 -nolisten tcp 3>"$display_file" >/dev/null 2>&1 &
    xvfb_pid=$!
    trap 'kill $xvfb_pid 2>/dev/null || true; rm -f "$display_file"' EXIT
    for _ in $(seq 100); do
        [ -s "$display_file" ] && break
        kill -0 "$xvfb_pid" 2>/dev/null || break
        sleep 0.1
    done
    if [ ! -s "$display_file" ]; then
        echo "test.sh: the virtual screen (Xvfb) did not start" >&2
        exit 2
    fi
    export DISPLAY=":$(tr -d '[:space:]' <"$display_file")"
fi
export LIBGL_ALWAYS_SOFTWARE=1
# The tests draw on the X server; asking for it saves SDL trying (and complaining about) other display systems.
export SDL_VIDEO_DRIVER="${SDL_VIDEO_DRIVER:-x11}"

part tests
results=$(mktemp -d)
status=0
dotnet test AisleRoyale.slnx -c Release --no-build -nologo --logger "trx" --results-directory "$results" || status=$?

part "the real window"
window_data=$(mktemp -d)
shot="$window_data/last-frame.png"
# The silent sound driver keeps the run quiet and the same on machines with and without a sound card.
if SDL_AUDIO_DRIVER=dummy \
    dotnet app/bin/Release/net10.0/aisle-royale.dll --data-dir "$window_data" --size 540x960 --seconds 3 --screenshot "$shot" \
    && [ -s "$shot" ]; then
    window_passed=1
    window_failed=0
else
    echo "test.sh: the game did not run cleanly in a window" >&2
    window_passed=0
    window_failed=1
    status=1
fi
rm -rf "$window_data"

part "the Windows and macOS builds"
if tools/windows-and-mac.sh; then
    builds_passed=1
    builds_failed=0
else
    echo "test.sh: the Windows or macOS build did not publish, or the Windows one did not play cleanly under Wine" >&2
    builds_passed=0
    builds_failed=1
    status=1
fi
part ""

passed=$((window_passed + builds_passed))
failed=$((window_failed + builds_failed))
for trx in "$results"/*.trx; do
    [ -e "$trx" ] || continue
    p=$(grep -o 'passed="[0-9]*"' "$trx" | head -n1 | grep -o '[0-9]*' || echo 0)
    f=$(grep -o 'failed="[0-9]*"' "$trx" | head -n1 | grep -o '[0-9]*' || echo 0)
    passed=$((passed + p))
    failed=$((failed + f))
done
rm -rf "$results"
if [ "$passed" -eq 0 ] && [ "$status" -eq 0 ]; then
    echo "test.sh: no test ran" >&2
    status=1
fi
echo "times: $(printf '%s, ' "${times[@]}" | sed 's/, $//')"
echo "tests: $passed passed, $failed failed"
exit "$status"
