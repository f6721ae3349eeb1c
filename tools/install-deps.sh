#!/usr/bin/env bash
# Installs the system packages that this Debian or Ubuntu machine lacks, for one of two uses:
#   game  the OpenGL runtime (Mesa's software one included) and the X libraries the window library opens
#   test  those, and the virtual screen (xvfb, xauth) the window tests open their window on
# Packages already installed are left alone; with nothing missing, nothing runs. Root installs directly (a fresh
# machine may have no sudo); anyone else goes through sudo.
set -euo pipefail

window=(libgl1 libglx-mesa0 libgl1-mesa-dri libx11-6 libxext6 libxrandr2 libxinerama1 libxcursor1 libxi6)
case "${1:-}" in
    game) packages=("${window[@]}") ;;
    test) packages=(xvfb xauth "${window[@]}") ;;
    *)
        echo "usage: $0 game|test" >&2
        exit 2
        ;;
esac

need=()
for p in "${packages[@]}"; do
    [ "$(dpkg-query -W -f='${Status}' "$p" 2>/dev/null)" = "install ok installed" ] || need+=("$p")
done
[ ${#need[@]} -gt 0 ] || exit 0

if ! command -v apt-get >/dev/null 2>&1; then
    echo "install-deps: no apt-get on this machine; install these with its package manager: ${need[*]}" >&2
    exit 1
fi

as_root=()
if [ "$(id -u)" -ne 0 ]; then
    if ! command -v sudo >/dev/null 2>&1; then
        echo "install-deps: ${need[*]} missing, and there is no sudo: run this once as root" >&2
        exit 1
    fi
    as_root=(sudo)
fi

echo "install-deps: installing ${need[*]}"
"${as_root[@]}" apt-get update -q
# through env, since sudo drops the caller's environment
"${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -q --no-install-recommends "${need[@]}"
