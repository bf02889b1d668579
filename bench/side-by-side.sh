#!/usr/bin/env bash
# The game beside an empty MonoGame window, interleaved, under a private Xvfb:
# first frame (the `dotnet run` build and the ReadyToRun published build), peak RSS, idle CPU on the home screen.
# The same window drawing one sprite (`--one-sprite`) is measured beside them: what any window that draws pays
# under a software driver (its first sprite pipeline compiled), a second baseline for the ratios.
#   bench/side-by-side.sh [RUNS] [IDLE_RUNS]      e.g. DISPLAY_NUMBER=36 bench/side-by-side.sh 9 3
set -euo pipefail
cd "$(dirname "$0")/.."
# GAME_TREE: measure the game of another checkout against the same window.
# BEFORE_TREE: also measure a second checkout (an older commit) in the same interleaving, for a before/after.
GAME_TREE=${GAME_TREE:-.}
BEFORE_TREE=${BEFORE_TREE:-}
RUNS=${1:-9}
IDLE_RUNS=${2:-3}
IDLE_SECONDS=${IDLE_SECONDS:-20}
NUM=${DISPLAY_NUMBER:-36}
WORK=${WORK:-$(mktemp -d /tmp/xuanji-side-by-side.XXXX)}
# shellcheck source=private-xvfb.sh
. bench/private-xvfb.sh

echo "building into $WORK ..." >&2
dotnet build "$GAME_TREE/src/Xuanji.Desktop" -v q -nologo >/dev/null
dotnet build bench/EmptyWindow -v q -nologo >/dev/null
R2R="-c Release -r linux-x64 --self-contained false -p:PublishReadyToRun=true -v q -nologo"
dotnet publish "$GAME_TREE/src/Xuanji.Desktop" $R2R -o "$WORK/pub-game" >/dev/null
dotnet publish bench/EmptyWindow $R2R -o "$WORK/pub-empty" >/dev/null
if [ -n "$BEFORE_TREE" ]; then
    dotnet build "$BEFORE_TREE/src/Xuanji.Desktop" -v q -nologo >/dev/null
    dotnet publish "$BEFORE_TREE/src/Xuanji.Desktop" $R2R -o "$WORK/pub-before" >/dev/null
fi
BEFORE_RUN=$BEFORE_TREE/src/Xuanji.Desktop/bin/Debug/net10.0/Xuanji
BEFORE_PUB=$WORK/pub-before/Xuanji

GAME_RUN=$GAME_TREE/src/Xuanji.Desktop/bin/Debug/net10.0/Xuanji
EMPTY_RUN=bench/EmptyWindow/bin/Debug/net10.0/EmptyWindow
GAME_PUB=$WORK/pub-game/Xuanji
EMPTY_PUB=$WORK/pub-empty/EmptyWindow
DATA=$WORK/data
# One start first, so every measured start is a returning player's.
"$GAME_RUN" --data-dir "$DATA" --screenshot "$WORK/warm.png" --settle 0 >/dev/null 2>&1

# The empty window, bare or drawing one sprite; the other kinds are builds of the game.
is_window() { [ "$1" = empty ] || [ "$1" = sprite ]; }
window_args() { if [ "$1" = sprite ]; then echo --one-sprite; fi; }

# Runs one start to a screenshot of the first frame; prints "first_frame_ms peak_rss_kib".
start_once() {
    local kind=$1 exe=$2 ms
    if ! is_window "$kind"; then
        : > "$DATA/xuanji.log"
        /usr/bin/time -o "$WORK/time.out" -f 'RSS %M' "$exe" --data-dir "$DATA" --screenshot "$WORK/$kind.png" --settle 0 >/dev/null 2>&1
        ms=$(grep -o '首帧已绘制：进程启动后 [0-9]* ms' "$DATA/xuanji.log" | grep -o '[0-9]\+' | head -1)
    else
        /usr/bin/time -o "$WORK/time.out" -f 'RSS %M' "$exe" $(window_args "$kind") --screenshot "$WORK/$kind.png" --settle 0 > "$WORK/empty.out" 2>/dev/null
        ms=$(grep -o '首帧已绘制：进程启动后 [0-9]* ms' "$WORK/empty.out" | grep -o '[0-9]\+' | head -1)
    fi
    echo "$ms $(grep -o 'RSS [0-9]*' "$WORK/time.out" | grep -o '[0-9]\+')"
}

# CPU of one process (user + system, in % of one core) over IDLE_SECONDS, after its first frame and 3 s of settling.
idle_once() {
    local kind=$1 exe=$2 pid t0 t1 tick
    tick=$(getconf CLK_TCK)
    if ! is_window "$kind"; then
        : > "$DATA/xuanji.log"
        "$exe" --data-dir "$DATA" >/dev/null 2>&1 & pid=$!
        until grep -q '首帧已绘制' "$DATA/xuanji.log" 2>/dev/null; do sleep 0.05; done
    else
        "$exe" $(window_args "$kind") > "$WORK/empty-idle.out" 2>/dev/null & pid=$!
        until grep -q '首帧已绘制' "$WORK/empty-idle.out" 2>/dev/null; do sleep 0.05; done
    fi
    sleep 3
    t0=$(awk '{print $14+$15}' "/proc/$pid/stat")
    sleep "$IDLE_SECONDS"
    t1=$(awk '{print $14+$15}' "/proc/$pid/stat")
    kill -TERM "$pid"; wait "$pid" 2>/dev/null || true
    echo $(( (t1 - t0) * 100 / tick / IDLE_SECONDS ))
}

median() { sort -n | awk '{a[NR]=$1} END {print (NR%2) ? a[(NR+1)/2] : (a[NR/2]+a[NR/2+1])/2}'; }

: > "$WORK/run.txt"; : > "$WORK/pub.txt"; : > "$WORK/idle.txt"
KINDS="empty sprite game${BEFORE_TREE:+ before}"
# Every other round runs the programs in the reverse order: a slot of the round that is always a little slower
# or faster (the machine's caches, the previous program's exit) then falls on each of them alike.
in_order() {
    if [ $(($1 % 2)) -eq 1 ]; then echo "$KINDS"; else echo "$KINDS" | tr ' ' '\n' | tac | tr '\n' ' '; fi
}
declare -A RUN_EXE=([empty]=$EMPTY_RUN [sprite]=$EMPTY_RUN [game]=$GAME_RUN [before]=$BEFORE_RUN)
declare -A PUB_EXE=([empty]=$EMPTY_PUB [sprite]=$EMPTY_PUB [game]=$GAME_PUB [before]=$BEFORE_PUB)
for i in $(seq "$RUNS"); do
    echo "start $i/$RUNS" >&2
    for kind in $(in_order "$i"); do
        echo "$kind $(start_once "$kind" "${RUN_EXE[$kind]}")" >> "$WORK/run.txt"
        echo "$kind $(start_once "$kind" "${PUB_EXE[$kind]}")" >> "$WORK/pub.txt"
    done
done
for i in $(seq "$IDLE_RUNS"); do
    echo "idle $i/$IDLE_RUNS" >&2
    for kind in $(in_order "$i"); do
        echo "$kind $(idle_once "$kind" "${RUN_EXE[$kind]}")" >> "$WORK/idle.txt"
    done
done

row() {
    local name=$1 file=$2 col=$3 unit=$4 scale=$5 g e d
    g=$(awk -v c="$col" -v k="$KIND" '$1==k {print $c}' "$file" | median)
    e=$(awk -v c="$col" '$1=="empty" {print $c}' "$file" | median)
    d=$(awk -v c="$col" '$1=="sprite" {print $c}' "$file" | median)
    awk -v n="$name" -v g="$g" -v e="$e" -v d="$d" -v u="$unit" -v s="$scale" \
        'BEGIN {printf "| %s | %.0f %s | %.0f %s | %.2f × | %.0f %s | %.2f × |\n", n, g/s, u, e/s, u, g/e, d/s, u, g/d}'
}
echo
echo "medians of $RUNS interleaved starts ($IDLE_RUNS idle runs of $IDLE_SECONDS s), display :$NUM, $(date -u +%Y-%m-%dT%H:%MZ)"
table() {
    KIND=$1
    echo
    echo "$2"
    echo "| measure | game | empty window | ratio | window drawing one sprite | ratio |"
    echo "|---|---|---|---|---|---|"
    row "first frame, dotnet run build" "$WORK/run.txt" 2 ms 1
    row "first frame, ReadyToRun published" "$WORK/pub.txt" 2 ms 1
    row "peak RSS (dotnet run build, screenshot start)" "$WORK/run.txt" 3 MiB 1024
    row "peak RSS (published, screenshot start)" "$WORK/pub.txt" 3 MiB 1024
    row "idle home CPU, % of a core" "$WORK/idle.txt" 2 % 1
}
table game "game: $(git -C "$GAME_TREE" rev-parse --short HEAD 2>/dev/null || echo "$GAME_TREE")"
[ -n "$BEFORE_TREE" ] && table before "before: $BEFORE_TREE"
exit 0
