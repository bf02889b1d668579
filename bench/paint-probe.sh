#!/usr/bin/env bash
# The paint probe of this checkout (and of BEFORE_TREE, interleaved), RUNS times each, under a private Xvfb;
# prints the median per screen of the slowest opening frame's main-thread work and present, and of the steady
# frame's allocation. Both the `dotnet run` build and the ReadyToRun published build.
#   DISPLAY_NUMBER=57 bench/paint-probe.sh 5
#   BEFORE_TREE=/tmp/main-checkout DISPLAY_NUMBER=57 bench/paint-probe.sh 5
set -euo pipefail
cd "$(dirname "$0")/.."
RUNS=${1:-5}
NUM=${DISPLAY_NUMBER:-36}
BEFORE_TREE=${BEFORE_TREE:-}
WORK=${WORK:-$(mktemp -d /tmp/xuanji-paint-probe.XXXX)}
# shellcheck source=private-xvfb.sh
. bench/private-xvfb.sh

R2R="-c Release -r linux-x64 --self-contained false -p:PublishReadyToRun=true -v q -nologo"
echo "building into $WORK ..." >&2
declare -A EXE
for tree in . ${BEFORE_TREE:+"$BEFORE_TREE"}; do
    name=$([ "$tree" = . ] && echo after || echo before)
    dotnet build "$tree/src/Xuanji.Desktop" -v q -nologo >/dev/null
    dotnet publish "$tree/src/Xuanji.Desktop" $R2R -o "$WORK/pub-$name" >/dev/null
    EXE[$name-run]=$tree/src/Xuanji.Desktop/bin/Debug/net10.0/Xuanji
    EXE[$name-pub]=$WORK/pub-$name/Xuanji
done

kinds="after-run after-pub"
[ -n "$BEFORE_TREE" ] && kinds="before-run after-run before-pub after-pub"
for i in $(seq "$RUNS"); do
    for kind in $kinds; do
        rm -rf "$WORK/data"
        "${EXE[$kind]}" --data-dir "$WORK/data" --paint-probe 2>/dev/null | grep '^绘制测量' > "$WORK/$kind.$i.txt" || true
    done
done

# screen, opening main-thread ms, opening present ms (same frame), slowest opening present, steady bytes a frame
extract() {
    sed -E -n 's/^绘制测量 ([a-z ]+): 打开时最慢一帧（第 [0-9]+ 帧）主线程 ([0-9.]+) ms（更新 ([0-9.]+) \+ 绘制 ([0-9.]+)）\+ 呈现 ([0-9.]+) ms，打开时最慢呈现 ([0-9.]+) ms；稳定后每帧主线程 ([0-9.]+) ms.*\+ 呈现 ([0-9.]+) ms，每帧分配 ([0-9]+) B.*/\1|\2|\3|\4|\6|\7|\8|\9/p' "$@"
}
# screen, methods the JIT compiled on the main thread while it opened, collections while it opened (absent from older trees' probes)
compiled() { sed -E -n 's/^绘制测量 ([a-z ]+): .*打开时主线程编译 ([0-9]+) 个方法.*/\1|\2/p' "$@"; }
collected() { sed -E -n 's/^绘制测量 ([a-z ]+): .*垃圾回收 ([0-9]+) 次.*/\1|\2/p' "$@"; }
# screen, textures (grey copies included) and glyphs made in the slowest opening frame (absent from older trees' probes)
made() { sed -E -n 's/^绘制测量 ([a-z ]+): .*新做纹理 ([0-9]+) 个、字形 ([0-9]+) 个.*/\1|\2|\3/p' "$@"; }
# runs whose opening had a collection in it, of all runs
runs_with() { awk -F'|' '{n++; if ($2 > 0) c++} END {if (n) printf "%d/%d\n", c, n; else print "-"}'; }
median() { sort -n | awk '{a[NR]=$1} END {if (NR==0) print "-"; else if (NR%2) print a[(NR+1)/2]; else printf "%.2f\n", (a[NR/2]+a[NR/2+1])/2}'; }

printf '%-10s %-11s %9s %9s %9s %11s %9s %9s %7s %6s %5s %5s %6s\n' build screen open-main update paint open-present steady steady-pr B/frame jitted GCs tex glyphs
for kind in $kinds; do
    for screen in home board fight shop talent summary "home again" sign task equip settings history realms; do
        rows=$(extract "$WORK"/$kind.*.txt | grep "^$screen|" || true)
        col() { echo "$rows" | cut -d'|' -f"$1" | sed '/^$/d' | median; }
        jitted=$( (compiled "$WORK"/$kind.*.txt | grep "^$screen|" || true) | cut -d'|' -f2 | median)
        gcs=$( (collected "$WORK"/$kind.*.txt | grep "^$screen|" || true) | runs_with)
        made_rows=$(made "$WORK"/$kind.*.txt | grep "^$screen|" || true)
        tex=$(echo "$made_rows" | cut -d'|' -f2 | sed '/^$/d' | median)
        glyphs=$(echo "$made_rows" | cut -d'|' -f3 | sed '/^$/d' | median)
        printf '%-10s %-11s %9s %9s %9s %11s %9s %9s %7s %6s %5s %5s %6s\n' "$kind" "$screen" "$(col 2)" "$(col 3)" "$(col 4)" "$(col 5)" "$(col 6)" "$(col 7)" "$(col 8)" "$jitted" "$gcs" "$tex" "$glyphs"
    done
done
echo "raw lines in $WORK" >&2
