#!/usr/bin/env bash
# Runs the tests of the solution in Release: the headless assemblies in several processes side by side, and the
# window tests, each window on a virtual display of its own.
#   bash tools/test.sh                      every test
#   bash tools/test.sh headless             the headless tests only (Engine.Tests and Game.Tests)
#   bash tools/test.sh window               the window tests only (Desktop.Tests)
#   bash tools/test.sh --filter EXPRESSION  only the matching tests, in one process per assembly
#                                           (e.g. --filter "FullyQualifiedName~Game.Tests.Story.SaveLoadTests")
#   bash tools/test.sh ... -- ARGS          ARGS go to every "dotnet test" (e.g. -- --logger trx)
# On a fresh Debian machine run as root it first installs the virtual display it needs.
# Every file a test writes goes under a folder of the run's own, named at the end.
set -euo pipefail
cd "$(dirname "$0")/.."

which_tests=all
filter=""
extra=()
while [ $# -gt 0 ]; do
    case "$1" in
        all|headless|window) which_tests=$1 ;;
        --filter) filter=${2:?--filter needs an expression}; shift ;;
        --) shift; extra=("$@"); break ;;
        *) echo "usage: bash tools/test.sh [all|headless|window] [--filter EXPRESSION] [-- DOTNET-TEST-ARGS]" >&2; exit 2 ;;
    esac
    shift
done

# The window tests need a virtual display, and xdotool to move and press its pointer from outside the game's process.
if [ "$which_tests" != headless ] && { ! command -v Xvfb >/dev/null 2>&1 || ! command -v xvfb-run >/dev/null 2>&1 || ! command -v xdotool >/dev/null 2>&1; }; then
    if [ "$(id -u)" -eq 0 ] && command -v apt-get >/dev/null 2>&1; then
        export DEBIAN_FRONTEND=noninteractive
        apt-get update -qq
        apt-get install -y -qq --no-install-recommends xvfb xauth xdotool >/dev/null
    else
        echo "Xvfb and xdotool are needed for the window tests: apt-get install -y --no-install-recommends xvfb xauth xdotool (as root)" >&2
        exit 1
    fi
fi

# Without a sound card OpenAL finds no device; its null driver gives a silent one on which sounds play normally.
if [ ! -d /dev/snd ] && [ -z "${ALSOFT_DRIVERS:-}" ]; then
    export ALSOFT_DRIVERS=null
fi

# The run's own folder: the tests' temporary files, the window jobs' pictures and the logs of each process.
run=$(mktemp -d "${TMPDIR:-/tmp}/game-tests.XXXXXX")
export TMPDIR=$run

dotnet build Game.slnx -c Release -nologo -clp:ErrorsOnly -p:TreatWarningsAsErrors=true

# Each part is one test process: "project|filter". The heaviest classes (the whole-game and chapter plays, the
# window play of chapter one) get processes of their own so that the longest of them bounds the run.
heavy_game=(
    "FullyQualifiedName~Game.Tests.PlayThrough.PlayThroughTests|FullyQualifiedName~Game.Tests.Scenes.DebugMenuPlayTests"
    "FullyQualifiedName~Game.Tests.PlayThrough.Chapter"
    "FullyQualifiedName~Game.Tests.Puzzles."
)
heavy_window=(
    "FullyQualifiedName~Desktop.Tests.Chapter1WindowTests"
    "FullyQualifiedName~Desktop.Tests.FirstTapWindowTests"
    "FullyQualifiedName~Desktop.Tests.Chapter1PuzzleWindowTests&DisplayName~Puzzle1_4_1"
    "FullyQualifiedName~Desktop.Tests.Chapter1PuzzleWindowTests&DisplayName~Puzzle1_4_3"
)

# The rest of an assembly: every test that none of its heavy parts takes. A part is either alternatives joined by
# "|" or conditions joined by "&"; its negation follows De Morgan.
rest_of() {
    local out="" part atom negated
    for part in "$@"; do
        negated=""
        if [[ $part == *"&"* ]]; then
            IFS='&' read -ra atoms <<< "$part"
            for atom in "${atoms[@]}"; do negated+="${negated:+|}${atom/\~/!~}"; done
            negated="($negated)"
        else
            IFS='|' read -ra atoms <<< "$part"
            for atom in "${atoms[@]}"; do negated+="${negated:+&}${atom/\~/!~}"; done
        fi
        out+="${out:+&}$negated"
    done
    echo "$out"
}

parts=()
if [ -n "$filter" ]; then
    [ "$which_tests" != window ] && parts+=("tests/Engine.Tests|$filter" "tests/Game.Tests|$filter")
    [ "$which_tests" != headless ] && parts+=("tests/Desktop.Tests|$filter")
else
    if [ "$which_tests" != window ]; then
        parts+=("tests/Engine.Tests|")
        for f in "${heavy_game[@]}"; do parts+=("tests/Game.Tests|$f"); done
        parts+=("tests/Game.Tests|$(rest_of "${heavy_game[@]}")")
    fi
    if [ "$which_tests" != headless ]; then
        for f in "${heavy_window[@]}"; do parts+=("tests/Desktop.Tests|$f"); done
        parts+=("tests/Desktop.Tests|$(rest_of "${heavy_window[@]}")")
    fi
fi

pids=()
logs=()
for i in "${!parts[@]}"; do
    project=${parts[$i]%%|*}
    f=${parts[$i]#*|}
    log="$run/part-$i.log"
    logs+=("$log")
    args=(test "$project" -c Release --no-build -nologo)
    [ -n "$f" ] && args+=(--filter "$f")
    args+=("${extra[@]}")
    dotnet "${args[@]}" > "$log" 2>&1 &
    pids+=($!)
done

status=0
for i in "${!pids[@]}"; do
    wait "${pids[$i]}" || status=1
    # A filter that matches nothing in an assembly is not a failure.
    cat "${logs[$i]}"
done
echo "Test files of this run: $run"
exit "$status"
