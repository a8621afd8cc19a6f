#!/usr/bin/env bash
# Shoots the README's tour in the window: the bot plays stores forward headless (seed 1), then
# each picture is the last frame of a short window run on a copy of such a store, played by the
# bot or, for the markets panel and the later markets, by taps through ../shared/tools/drive.sh
# (or $DRIVE). A window run always opens in market 1; the panel's go-to takes it further.
#
# Usage (from the project's root):  docs/shoot-tour.sh [OUTDIR]   (default docs/tour)
# Needs xvfb-run, xdotool and ImageMagick's convert. Takes about three minutes. The pictures are
# scaled to 270 x 480 and cut to 256 colours to stay small.
set -eu
out=${1:-docs/tour}
mkdir -p "$out"
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
dotnet build -v q -nologo src/Grocer.Desktop >"$work/build.log" || { cat "$work/build.log"; exit 1; }
bin=$(ls src/Grocer.Desktop/bin/Debug/net*/Grocer | head -n1)
drive=${DRIVE:-../shared/tools/drive.sh}
[ -x "$drive" ] || { echo "no drive.sh at $drive: set DRIVE"; exit 1; }

# play NAME SECONDS: the bot plays an empty store for SECONDS of game time, headless.
play() {
  mkdir -p "$work/$1"
  "$bin" --headless --fast --autoplay --seed 1 --seconds "$2" --data-dir "$work/$1" >"$work/$1.log" 2>&1
}

# copy STORE NAME: a fresh copy of a played store for one window run.
copy() {
  local data="$work/window-$2"
  rm -rf "$data"
  mkdir -p "$data"
  if [ -n "$1" ]; then cp -r "$work/$1/." "$data/"; rm -f "$data/prefs.lock"; fi
}

# shrink NAME FILE: the shot, small, as OUTDIR/NAME.png.
shrink() {
  convert "$2" -resize 270x480 -strip -colors 256 "$out/$1.png"
  echo "shot: $out/$1.png"
}

# shoot NAME STORE SECONDS [flags...]: a window run of SECONDS on a copy of STORE (empty: a first
# start), its last frame saved as OUTDIR/NAME.png.
shoot() {
  local name=$1 store=$2 seconds=$3
  shift 3
  local data="$work/window-$name"
  copy "$store" "$name"
  xvfb-run -a -s "-screen 0 1280x1024x24" "$bin" --seed 1 --seconds "$seconds" --data-dir "$data" \
    --screenshot "$work/$name.png" "$@" >"$work/$name.log" 2>&1 || { echo "window run $name failed: see below"; cat "$work/$name.log"; exit 1; }
  shrink "$name" "$work/$name.png"
}

# The start tip's card near the bottom: a tap on it puts it away.
tip_at="270 700"

# calm NAME STORE: on a copy of STORE, after the logo, puts the start tip away and shoots.
calm() {
  local name=$1 store=$2
  copy "$store" "$name"
  printf 'wait 9\nclick %s\nwait 1.5\nshot %s\n' "$tip_at" "$name" >"$work/$name.drive"
  "$drive" "$work/drive-$name" "$work/$name.drive" --seed 1 --data-dir "$work/window-$name" >"$work/$name.log" 2>&1
  [ -f "$work/drive-$name/$name.png" ] || { echo "window run $name failed: see below"; cat "$work/$name.log"; exit 1; }
  shrink "$name" "$work/drive-$name/$name.png"
}

# tap NAME STORE GOTO_Y: on a copy of STORE, after the logo, opens the markets panel from the HUD
# (its button at 38,250 in the 540 x 960 window) and, with GOTO_Y, taps the go-to of the row
# there and waits for the market; without, shoots the panel.
tap() {
  local name=$1 store=$2 goto=${3:-}
  copy "$store" "$name"
  {
    echo "wait 9"
    echo "click 38 250"
    echo "wait 1.5"
    if [ -n "$goto" ]; then echo "click 405 $goto"; echo "wait 7"; echo "click $tip_at"; echo "wait 1"; fi
    echo "shot $name"
  } >"$work/$name.drive"
  "$drive" "$work/drive-$name" "$work/$name.drive" --seed 1 --data-dir "$work/window-$name" >"$work/$name.log" 2>&1
  [ -f "$work/drive-$name/$name.png" ] || { echo "window run $name failed: see below"; cat "$work/$name.log"; exit 1; }
  shrink "$name" "$work/drive-$name/$name.png"
}

# The stores: market 1 nearly done (its van not yet bought), market 2 under way, the lover market
# well stocked. They play side by side.
play m1-full 1650 & p1=$!
play m2 2500 & p2=$!
play lover 7000 & p3=$!

shoot 1-logo "" 1.2
shoot 2-market1-early "" 75 --autoplay
wait "$p1"
# On a store's first window start the logo shows in full (about 6 s); then the market stands
# still for the shot, or the taps begin.
calm 3-market1-full m1-full
tap 4-panel m1-full
wait "$p2"
tap 5-market2 m2 346
wait "$p3"
tap 6-lover-market lover 511
