#!/usr/bin/env bash
# Draws strips of consecutive frames of the real game at 60 frames a second, for looking at what only shows in
# motion: popping, jitter, shadow crawl, z-fighting, a camera inside a model. The game plays on a manual clock, so
# every frame is exactly 1/60 s after the one before, however long it takes to draw; the real renderer draws each
# one at 540 × 960 (with SDL's offscreen driver when there is no display) and the frames around each moment are
# saved as numbered PNGs, 1000 being the moment itself:
#
#   state-change/   a state change on level 1: 4 frames before it and 20 after
#   wall/           level 4 as the cart reaches its first wall of goods
#   slip/           level 5, played without steering, from the first slip on a stain
#   level-12/       two seconds of a generated level, ten seconds in
#   end-finish/     level 1's finish line, end-refused/ the guard refusing level 3's idle shopper, end-checkout/
#                   level 2's checkout, receipt and showpiece: every sixth frame from two seconds before the ending
#                   to four seconds after the win
#
#   tools/frame-strips.sh [OUT_DIR] [FILTER]      (OUT_DIR defaults to ./frame-strips; FILTER picks strips by name)
#
# Each folder also gets frames.txt: the frame of the moment and the median time a frame took, read-back included.
set -euo pipefail

root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
out="$(mkdir -p "${1:-frame-strips}" && cd "${1:-frame-strips}" && pwd)"
filter="${2:-}"
dotnet build "$root/tests/Stage.Desktop.Tests" -c Release -nologo -v quiet
FRAME_STRIPS="$out" LIBGL_ALWAYS_SOFTWARE=1 dotnet test "$root/tests/Stage.Desktop.Tests" -c Release --no-build \
    --filter "FullyQualifiedName~FrameStrips${filter:+&FullyQualifiedName~$filter}"
echo "frame-strips: $out"
