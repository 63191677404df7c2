#!/usr/bin/env bash
# Converts the built-in sounds from Debian's 0ad-data and flare-game packages into assets/sounds.
# Run by hand, never by the build or CI. Fetch the packages by hand outside the repository first:
#   apt-get download 0ad-data flare-game && dpkg-deb -x 0ad-data_*.deb 0ad && dpkg-deb -x flare-game_*.deb flare
# Needs sox (with libsox-fmt-all for OGG) and oggenc (vorbis-tools).
# Usage: tools/sounds/convert-sounds.sh <0ad-root> <flare-root> <assets-folder>
set -euo pipefail

[ $# -eq 3 ] || { echo "usage: $0 <0ad-root> <flare-root> <assets-folder>" >&2; exit 2; }
for tool in sox soxi oggenc unzip; do
  command -v "$tool" >/dev/null || { echo "$tool is missing" >&2; exit 1; }
done

public_zip="$1/usr/share/games/0ad/mods/public/public.zip"
mod_zip="$1/usr/share/games/0ad/mods/mod/mod.zip"
flare_fx="$2/usr/share/games/flare/mods/fantasycore/soundfx"
out="$3/sounds"
for source in "$public_zip" "$mod_zip" "$flare_fx"; do
  [ -e "$source" ] || { echo "$source not found" >&2; exit 1; }
done

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT

RATE=44100
EFFECT_QUALITY=3   # short effects: quality matters more than size
AMBIENCE_QUALITY=1 # long stereo beds: size matters more
LOOP_FADE=1.5      # seconds of the loop's end blended into its start

# An entry of a 0ad archive as a file in the work folder.
from_zip() { unzip -p "$1" "$2" > "$work/$3"; echo "$work/$3"; }

encode() { # wav, out-file, quality
  mkdir -p "$(dirname "$2")"
  oggenc -Q -q "$3" -o "$2" "$1"
}

# A short effect: mono, 44.1 kHz, quiet start and end trimmed, then any further sox effects given (a pitch, a cut),
# peak at EFFECT_PEAK dB (-1 unless set).
effect() { # source, out-name (group/name), [sox effects...]
  local source=$1 name=$2
  shift 2
  # 3 dB of headroom first: a source near full scale would clip in the resampler.
  sox "$source" -b 16 "$work/e.wav" gain -3 channels 1 rate $RATE silence 1 0.005 -60d reverse silence 1 0.005 -60d reverse \
    "$@" gain -n "${EFFECT_PEAK:--1}"
  encode "$work/e.wav" "$out/$name.ogg" $EFFECT_QUALITY
}

# A loop that joins without a click: its last LOOP_FADE seconds fade out over its first ones, equal power.
ambience_loop() { # source, out-name, seconds to keep (0 for all)
  local length keep
  sox "$1" -b 16 "$work/a.wav" channels 2 rate $RATE gain -n -1
  length=$(soxi -D "$work/a.wav")
  keep=$3
  if [ "$keep" = 0 ] || awk "BEGIN{exit !($keep > $length)}"; then keep=$length; fi
  sox "$work/a.wav" "$work/k.wav" trim 0 "$keep"
  local body_end
  body_end=$(awk "BEGIN{print $keep - $LOOP_FADE}")
  sox "$work/k.wav" "$work/tail.wav" trim "$body_end" fade q 0 "$LOOP_FADE" "$LOOP_FADE"
  sox "$work/k.wav" "$work/head.wav" trim 0 "$LOOP_FADE" fade q "$LOOP_FADE"
  sox "$work/k.wav" "$work/body.wav" trim "$LOOP_FADE" "=$body_end"
  # -v 1 on both: a plain mix would halve each side, and the join would jump.
  sox -m -v 1 "$work/head.wav" -v 1 "$work/tail.wav" "$work/joined.wav"
  sox "$work/joined.wav" "$work/body.wav" "$work/loop.wav" gain -n -3
  encode "$work/loop.wav" "$out/$2.ogg" $AMBIENCE_QUALITY
}

rm -rf "$out"

# 0ad-data: the bow, the arrow in flight and its impacts, the animals' calls, the archer's steps, the day, the interface.
for i in 01 02 03; do
  effect "$(from_zip "$public_zip" "audio/attack/weapon/bow_attack_$i.ogg" s.ogg)" "bow/release_$i"
  effect "$(from_zip "$public_zip" "audio/attack/weapon/arrowfly_$i.ogg" s.ogg)" "arrow/fly_$i"
done
for i in 01 02 03; do
  effect "$(from_zip "$public_zip" "audio/attack/impact/arrow_wood_$i.ogg" s.ogg)" "impact/wood_$i"
  effect "$(from_zip "$public_zip" "audio/attack/impact/arrow_dirt_$i.ogg" s.ogg)" "impact/dirt_$i"
  effect "$(from_zip "$public_zip" "audio/attack/impact/arrow_stone_$i.ogg" s.ogg)" "impact/stone_$i"
done
n=1
for i in 10 11 12; do
  effect "$(from_zip "$public_zip" "audio/attack/impact/fleshimp_$i.ogg" s.ogg)" "impact/flesh_0$n"
  n=$((n + 1))
done
# The animals' calls when hit and when killed, each species from its nearest kin in the set: goats and sheep for the
# small horned and antlered grazers, horses for the zebra and the elk, cattle for the buffalo and (lowered) the rhino,
# pigs for the boar, the lion's own growl and roar (the bear's comes from flare-game below); the generic small-animal
# deaths where no kin calls (the fox, the deer's fall), their hiss, raised with them, cut above the call.
fauna="audio/actor/fauna"
call() { # 0ad entry, out-name, [sox effects...]
  local entry=$1 name=$2
  shift 2
  effect "$(from_zip "$public_zip" "$fauna/$entry.ogg" s.ogg)" "animal/$name" "$@"
}
call death/goat_14 whitetaildeer_hit pitch 200
call death/Animal_death_generic_12 whitetaildeer_die pitch -300 lowpass 6000
call animal/horse_idle1 elk_hit pitch -200
call death/death_horse_10 elk_die pitch -200
call animal/sheep_10 bighornsheep_hit
call death/goat_11 bighornsheep_die
call animal/horse_attack1 plainszebra_hit
call animal/horse_death1 plainszebra_die
call death/Animal_death_generic_10 redfox_hit pitch 300 lowpass 7000
call death/Animal_death_generic_13 redfox_die pitch 200 lowpass 7000
call animal/pig_squeal_move wildboar_hit
call animal/pig_death wildboar_die
call animal/cattle_07 blackrhino_hit pitch -500
call animal/cattle_02 blackrhino_die pitch -500
call animal/cattle_04 capebuffalo_hit
call animal/cattle_05 capebuffalo_die
call animal/lion_select1 lion_hit
call animal/lion_attack1 lion_die trim 0 2.6 fade q 0 2.6 0.8

# The archer's steps on grass, one footfall each, well under the bow and the calls.
for i in 1 2 3 4 5 6 7 8; do
  EFFECT_PEAK=-10 effect "$(from_zip "$public_zip" "audio/actor/singlesteps/fs_grass$i.ogg" s.ogg)" "steps/grass_0$i"
done

ambience_loop "$(from_zip "$public_zip" "audio/ambient/dayscape/day_temperate_gen_01.ogg" s.ogg)" "ambience/day" 45
effect "$(from_zip "$mod_zip" "audio/interface/ui/ui_button_click.ogg" s.ogg)" "ui/click"

# flare-game: birds, owl and wind beds; coins, gems, the chest and the level-up; the bear.
ambience_loop "$flare_fx/environment/bird_twitter_loop.ogg" "ambience/birds" 0
ambience_loop "$flare_fx/environment/forest_owl_loop.ogg" "ambience/owl" 0
ambience_loop "$flare_fx/environment/wind_loop.ogg" "ambience/wind" 30
effect "$flare_fx/inventory/inventory_coins.ogg" "reward/coins"
effect "$flare_fx/inventory/inventory_gem.ogg" "reward/gem"
effect "$flare_fx/wood_open.ogg" "reward/chest"
# The account's level-up: a rising chime of its own, apart from the bow's release.
effect "$flare_fx/level_up.ogg" "reward/level_up"
# The bear's growl and its last roar: the set's heavy beast.
effect "$flare_fx/enemies/minotaur_hit.ogg" "animal/grizzlybear_hit"
effect "$flare_fx/enemies/minotaur_die.ogg" "animal/grizzlybear_die"

# Made here with sox: the creak of a drawn bow (wood under strain: band-passed noise, a slow wobble, rising),
# and a quiet title theme (a slow pad of fifths over a drone, looped like the ambience).
sox -n -b 16 -r $RATE -c 1 "$work/creak.wav" synth 1.1 brownnoise synth 1.1 sine amod 14-22 70 \
  bandpass 900 300 tremolo 9 60 fade q 0.25 1.1 0.2 gain -n -6
encode "$work/creak.wav" "$out/bow/draw.ogg" $EFFECT_QUALITY

sox -n -b 16 -r $RATE "$work/theme.wav" synth 24 sine 110 sine 164.8 sine 220 sine 329.6 remix 1,3 2,4 \
  tremolo 0.15 40 reverb 60 fade q 3 24 3 gain -n -9
ambience_loop "$work/theme.wav" "music/title" 0

echo "sounds written to $out:"
find "$out" -name '*.ogg' | sort | while read -r f; do
  printf '  %-28s %5.2fs %dch %6d bytes\n' "${f#$out/}" "$(soxi -D "$f")" "$(soxi -c "$f")" "$(stat -c %s "$f")"
done
