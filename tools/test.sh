#!/usr/bin/env bash
# Runs every test of the solution, the window tests under a virtual display.
# On a fresh Debian machine run as root it first installs the virtual display it needs.
set -euo pipefail
cd "$(dirname "$0")/.."

if ! command -v xvfb-run >/dev/null 2>&1 || ! command -v xauth >/dev/null 2>&1; then
    if [ "$(id -u)" -eq 0 ] && command -v apt-get >/dev/null 2>&1; then
        export DEBIAN_FRONTEND=noninteractive
        apt-get update -qq
        apt-get install -y -qq --no-install-recommends xvfb xauth >/dev/null
    else
        echo "xvfb-run and xauth are needed: apt-get install -y --no-install-recommends xvfb xauth (as root)" >&2
        exit 1
    fi
fi

# Without a sound card OpenAL finds no device; its null driver gives a silent one on which sounds play normally.
if [ ! -d /dev/snd ] && [ -z "${ALSOFT_DRIVERS:-}" ]; then
    export ALSOFT_DRIVERS=null
fi

exec xvfb-run -a -s "-screen 0 1280x800x24" dotnet test Game.slnx "$@"
