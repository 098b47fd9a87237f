#!/usr/bin/env bash
# Renders Velmora's music and effects into music/ and sfx/. The same tools give the same bytes on every run.
#
#   content/audio/render.sh [music|sfx]     (both by default)
#
# Needs Debian's abcmidi, fluidsynth, fluid-soundfont-gm, sox and vorbis-tools.
# The mix is baked into the files, so the game can play each of them at volume 1.
set -euo pipefail
shopt -s inherit_errexit
cd "$(dirname "$0")"
export LC_ALL=C
export SOX_OPTS="-R -V1" # repeatable noise; errors only

SOUND_FONT=${SOUND_FONT:-/usr/share/sounds/sf2/FluidR3_GM.sf2}
RATE=44100
CEILING=-4 # dBFS, which leaves the encoder a decibel of overshoot

# Levels in dB RMS: over the whole piece for music, over the loudest 50 ms for effects.
MUSIC=-20
PATTER=-18.5 # every hit on an enemy
ATTACK=-17
TOUCH=-14
EVENT=-12
FANFARE=-11.5

tmp=$(mktemp -d)
trap 'rm -rf "$tmp"' EXIT
layers=()

# ---------------------------------------------------------------- tools

calc() { awk "BEGIN { printf \"%.10g\", $1 }"; }

# measure FILE LABEL: one figure of sox's statistics.
measure() { sox "$1" -n stats 2>&1 | awk -v label="$2" 'index($0, label) == 1 { print $4 }'; }

peak() { measure "$1" 'Pk lev dB'; }

average() { measure "$1" 'RMS lev dB'; }

# loudest FILE: the RMS of a mono file's loudest 50 ms. Sox's own meter skips the start, where an effect is loudest.
loudest() {
    sox "$1" -t dat - | awk -v n=$((RATE / 20)) '
        !/^;/ { i = NR % n; sum += $2 * $2 - window[i]; window[i] = $2 * $2; if (sum > most) most = sum }
        END { printf "%.2f", 10 * log(most / n) / log(10) }'
}

# perform SCORE TUNE_NUMBER OUTPUT. Any complaint, such as a bar of the wrong length, stops the render.
perform() {
    abc2midi "$1" "$2" -o "$tmp/tune.mid" >"$tmp/abc.log"
    if grep -E 'Error|Warning' "$tmp/abc.log" >&2; then
        echo "in $1, tune $2" >&2
        exit 1
    fi
    fluidsynth -niq -r $RATE -g 0.4 -O float -C 0 -F "$3" \
        -o synth.reverb.room-size=0.6 -o synth.reverb.damp=0.4 \
        -o synth.reverb.width=0.9 -o synth.reverb.level=0.6 \
        "$SOUND_FONT" "$tmp/tune.mid"
}

# encode INPUT OUTPUT METER LEVEL: brings the reading of METER to LEVEL, or as near as the ceiling allows.
encode() {
    local wanted room gain
    wanted=$(calc "$4 - ($("$3" "$1"))")
    room=$(calc "$CEILING - ($(peak "$1"))")
    gain=$(calc "($wanted < $room) ? $wanted : $room")
    sox -D "$1" -b 16 "$tmp/final.wav" gain "$gain"
    mkdir -p "$(dirname "$2")"
    oggenc -Q -q 5 --serial 1 -o "$2" "$tmp/final.wav"
    printf '%-32s %6.2f s   %s %6.1f   peak %5.1f\n' \
        "$2" "$(soxi -D "$2")" "$3" "$("$3" "$2")" "$(peak "$2")"
}

# ---------------------------------------------------------------- music

# piece ID: cuts the performance at its last bar line and lays what still rings over the first bar.
piece() {
    local score=scores/$1.abc beats tempo samples
    beats=$(awk '/^% loop:/ { print $3 }' "$score")
    tempo=$(sed -n 's|^Q:1/4=||p' "$score")
    samples=$((beats * 60 * RATE / tempo))
    perform "$score" 1 "$tmp/raw.wav"
    sox "$tmp/raw.wav" "$tmp/whole.wav" highpass 38 treble -2 7000
    sox "$tmp/whole.wav" "$tmp/body.wav" trim 0 "${samples}s"
    sox "$tmp/whole.wav" "$tmp/tail.wav" trim "${samples}s" fade t 0 -0 0.5
    sox -m -v 1 "$tmp/body.wav" -v 1 "$tmp/tail.wav" "$tmp/loop.wav"
    encode "$tmp/loop.wav" "music/$1.ogg" average $MUSIC
}

render_music() {
    piece MainMenuMusic
    piece StageMusic
    piece BattleMusic
}

# ---------------------------------------------------------------- effects
# An effect is a few layers and then the `effect` line that mixes them.
# Every layer begins with its START in seconds and its GAIN in dB relative to the others.

# add_layer START GAIN [SOX EFFECTS]: takes the layer from source.wav.
add_layer() {
    local file=$tmp/layer${#layers[@]}.wav
    sox "$tmp/source.wav" "$file" "${@:3}" gain -n $(($2 - 12)) pad "$1"
    layers+=("$file")
}

# phrase START GAIN TITLE: a tune of scores/effects.abc.
phrase() {
    local number
    number=$(awk -F: -v title="$3" '$1 == "X" { x = $2 } $1 == "T" && $2 == title { print x }' scores/effects.abc)
    perform scores/effects.abc "${number:?no tune is titled $3}" "$tmp/source.wav"
    add_layer "$1" "$2" remix - gain -n -6 silence 1 1s -50d
}

# synth START GAIN RISE LENGTH "WAVE [HZ or FROM/TO]" [SOX EFFECTS]: swells for RISE seconds, then dies away.
# FROM/TO is an exponential sweep, which sox can only run downwards on a sine; FROM:TO is a linear one.
synth() {
    local wave fall
    read -ra wave <<<"$5"
    fall=$(calc "$4 - $3 - 0.001")
    sox -r $RATE -c 1 -n -e float -b 32 "$tmp/source.wav" synth "$4" "${wave[@]}" gain -12
    add_layer "$1" "$2" "${@:6}" fade q "$3" "$4" "$fall" fade t 0 "$4" "$fall"
}

# effect ID LENGTH LEVEL: mixes the layers, tames the peaks and fades out over the last third.
effect() {
    sox -r $RATE -c 1 -n -e float -b 32 "$tmp/bed.wav" trim 0 "$2"
    sox -m "$tmp/bed.wav" "${layers[@]}" "$tmp/mix.wav" highpass 60 lowpass 8000 gain -n -6 \
        compand 0.001,0.04 4:-80,-80,-18,-18,0,-11 0 -90 0.002 gain -n -6 \
        silence 1 1s -46d pad 0 0.1 fade h 0.002 "$2" "$(calc "$2 / 3")"
    encode "$tmp/mix.wav" "sfx/$1.ogg" loudest "$3"
    layers=()
}

render_menus() {
    synth 0 0 0.002 0.08 "sine 620/900"
    phrase 0 -9 Knock
    effect ButtonClick 0.1 $ATTACK

    phrase 0 0 RewardCeremonySpawn
    synth 0 -5 0.004 0.14 "sine 200/90"
    effect RewardCeremonySpawn 0.5 $EVENT

    phrase 0 0 RewardCeremonyShake
    synth 0 -2 0.3 0.75 "triangle 196/392" tremolo 10 100
    synth 0 -13 0.2 0.65 pinknoise bandpass 900 1q tremolo 10 90
    effect RewardCeremonyShake 0.75 $TOUCH

    synth 0 -4 0.003 0.09 "sine 260/700"
    phrase 0 0 RewardCeremonyCollect
    effect RewardCeremonyCollect 1.5 $EVENT

    phrase 0 0 UnitLevelUp
    effect UnitLevelUp 1.7 $EVENT

    # Its last chord arrives as the shrine's cover finishes dissolving, at 1.2 s.
    phrase 0 0 GoddessUnlocked
    effect GoddessUnlocked 2.9 $EVENT

    phrase 0 -7 Knock
    phrase 0 0 RuneCraftEquip
    effect RuneCraftEquip 0.5 $TOUCH

    phrase 0 -4 Knock
    phrase 0 0 RuneEquiped
    effect RuneEquiped 0.8 $EVENT

    synth 0 -7 0.003 0.08 "sine 600/280"
    phrase 0 0 RuneUnequiped
    effect RuneUnequiped 0.55 $TOUCH
}

render_battle() {
    phrase 0 0 WallSpawn
    synth 0 -7 0.25 0.7 pinknoise lowpass 700 tremolo 17 60
    effect WallSpawn 1.2 $EVENT

    phrase 0 0 Knock
    synth 0 -1 0.003 0.16 "triangle 260:110"
    synth 0.02 -8 0.005 0.22 pinknoise bandpass 1100 1q tremolo 32 70
    effect WallTakeDamage 0.26 $TOUCH

    synth 0 0 0.002 0.07 "triangle 440:190"
    synth 0 -7 0.002 0.04 pinknoise bandpass 1500 1q
    effect EnemyTakeDamage 0.08 $PATTER

    # Five heroes come and go 50 ms apart, so these two are quiet. Each lands with its figure, at 0.3 s.
    phrase 0 0 UnitSpawn
    synth 0 -13 0.2 0.34 "sine 390/1170"
    effect UnitSpawn 0.65 $ATTACK

    phrase 0 0 UnitDespawn
    synth 0 -13 0.1 0.4 "sine 1170/390"
    effect UnitDespawn 0.65 $ATTACK

    phrase 0 0 UnitUpgraded
    effect UnitUpgraded 0.65 $TOUCH

    phrase 0 0 UpgradeCeremony
    effect UpgradeCeremony 1.4 $EVENT

    phrase 0 0 BattleVictory
    effect BattleVictory 3 $FANFARE

    phrase 0 0 BattleDefeat
    effect BattleDefeat 3.3 $EVENT

    phrase 0 0 StageVictory
    effect StageVictory 5.2 $FANFARE

    phrase 0 0 StageDefeat
    effect StageDefeat 4.9 $EVENT
}

render_heroes() {
    # A torch flaring.
    synth 0 0 0.025 0.26 pinknoise bandpass 750 0.8q tremolo 38 40
    synth 0 -7 0.01 0.18 "sine 180/420"
    effect EmberAttack 0.26 $ATTACK

    # A fizzing zap.
    synth 0 0 0.004 0.17 "sawtooth 1300:330" lowpass 2600 tremolo 70 80
    synth 0 -7 0.003 0.13 whitenoise bandpass 3200 2q tremolo 48 100
    effect VoltaAttack 0.18 $ATTACK

    # Two drops of water.
    synth 0 0 0.004 0.09 "sine 300/880"
    synth 0.07 -4 0.004 0.09 "sine 480/1320"
    effect PuddleAttack 0.18 $ATTACK

    # A hammer on rock.
    phrase 0 0 Knock
    synth 0 0 0.004 0.17 "triangle 200/360"
    synth 0.02 -9 0.02 0.16 pinknoise lowpass 900
    effect DigbyAttack 0.22 $ATTACK

    # A small, wavering "ooh".
    synth 0 0 0.04 0.3 "sine 660/440" tremolo 14 50
    synth 0 -9 0.06 0.3 "triangle 672:446"
    effect BooAttack 0.3 $ATTACK

    # A bowstring and the quill's flight.
    phrase 0 0 Bowstring
    synth 0.01 -8 0.015 0.13 pinknoise bandpass 2600 2q
    effect ThistleAttack 0.2 $ATTACK

    # A glint of the lantern.
    phrase 0 0 Lantern
    synth 0 -10 0.04 0.3 "sine 587" tremolo 20 40
    effect LumiAttack 0.34 $ATTACK

    # A ratchet and its spring.
    phrase 0 0 Ratchet
    synth 0.03 -2 0.005 0.15 "triangle 260/520" tremolo 42 80
    effect TockAttack 0.21 $ATTACK

    # A cork and the fizz after it.
    synth 0 0 0.002 0.06 "sine 760/330"
    synth 0.03 -8 0.03 0.2 whitenoise bandpass 3400 2q tremolo 28 60
    synth 0.08 -9 0.004 0.06 "sine 700/1100"
    effect NettleAttack 0.24 $ATTACK

    # A sweep of the fan.
    synth 0 -2 0.04 0.2 pinknoise bandpass 800 2.5q
    synth 0.05 0 0.06 0.24 pinknoise bandpass 1500 3q
    effect GaleAttack 0.29 $ATTACK
}

render_enemies() {
    # A swipe that connects.
    synth 0 -2 0.025 0.1 pinknoise bandpass 1300 1.5q
    synth 0.04 0 0.003 0.1 "triangle 280:130"
    effect EnemyMelee 0.16 $ATTACK

    # Jaws snapping.
    synth 0 -2 0.002 0.05 "square 520:260" lowpass 1500
    synth 0.06 0 0.002 0.07 "square 340:150" lowpass 1300
    synth 0.06 -5 0.002 0.04 whitenoise bandpass 2200 2q
    effect EnemyBite 0.15 $ATTACK

    # A wet "ptoo".
    synth 0 -3 0.002 0.05 pinknoise bandpass 1800 1.5q
    synth 0.02 0 0.008 0.15 "triangle 620:210" tremolo 45 50
    effect EnemySpit 0.18 $ATTACK

    # A sour little spell.
    phrase 0 0 Hex
    synth 0 -9 0.03 0.28 "triangle 330:233" tremolo 18 70
    effect EnemyMagic 0.34 $ATTACK

    # A growl of flame.
    synth 0 0 0.03 0.36 pinknoise bandpass 450 0.8q tremolo 24 50
    synth 0 -9 0.02 0.28 "sawtooth 150:85" lowpass 700
    effect EnemyFire 0.36 $ATTACK

    # Something heavy coming down.
    phrase 0 -4 Thump
    synth 0 -3 0.004 0.2 "triangle 260:80"
    synth 0 0 0.004 0.28 pinknoise bandpass 600 0.8q
    effect EnemySlam 0.36 $ATTACK

    # A cold, trembling ray.
    synth 0 0 0.03 0.5 "triangle 494/660" tremolo 26 60
    synth 0 -6 0.05 0.5 "sine 1480/1976" tremolo 19 70
    synth 0 -9 0.08 0.5 whitenoise bandpass 3600 3q
    effect EnemyBeam 0.5 $ATTACK
}

render_sfx() {
    render_menus
    render_battle
    render_heroes
    render_enemies
}

case ${1:-all} in
    music) render_music ;;
    sfx) render_sfx ;;
    all) render_music; render_sfx ;;
    *) echo "usage: $0 [music|sfx]" >&2; exit 2 ;;
esac
