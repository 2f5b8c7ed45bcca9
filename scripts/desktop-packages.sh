#!/usr/bin/env bash
# Installs the Debian packages the game window needs, when some are missing and this user may install them
# (root, with apt-get). "ci" adds the virtual X screen and xdotool for the window smoke test, and the FTP server
# (with its TLS support) that the developer log's upload tests run on the loopback address.
# It never fails the caller: without these packages the headless build and tests still run.
# Usage: scripts/desktop-packages.sh play|ci
set -uo pipefail

mode=${1:-play}
# fontconfig brings fc-match, through which the window finds its interface font; nothing else here pulls it in.
# fonts-dosis is the game's typeface (SIL Open Font License); DejaVu stands in where it cannot be had.
packages=(libgl1 libgl1-mesa-dri libglx-mesa0 libegl1 libx11-6 libx11-xcb1 libxext6 libxrender1 libxcursor1
  libxrandr2 libxi6 libxinerama1 libxxf86vm1 fonts-dosis fonts-dejavu-core fontconfig)
if [ "$mode" = ci ]; then
  packages=(xvfb xauth "${packages[@]}" xdotool python3-pyftpdlib python3-openssl)
fi

installed() {
  [ "$(dpkg-query -W -f='${db:Status-Abbrev}' "$1" 2>/dev/null)" = "ii " ]
}

# Debian 13 renamed the ALSA library to libasound2t64 (the old name became virtual); either one will do.
missing=()
for p in "${packages[@]}"; do
  installed "$p" || missing+=("$p")
done
if ! installed libasound2 && ! installed libasound2t64; then
  missing+=(libasound2)
fi
if [ "$mode" = ci ] && { ! command -v Xvfb >/dev/null || ! command -v xdotool >/dev/null; }; then
  missing+=(Xvfb/xdotool)
fi

[ "${#missing[@]}" -eq 0 ] && exit 0

if ! command -v dpkg-query >/dev/null || ! command -v apt-get >/dev/null || [ "$(id -u)" -ne 0 ]; then
  echo "warning: missing desktop packages (${missing[*]}); install them as root or the window will not open" >&2
  exit 0
fi

echo "Installing desktop packages (missing: ${missing[*]})"
export DEBIAN_FRONTEND=noninteractive
log=$(mktemp)
if ! apt-get update -qq >"$log" 2>&1; then
  echo "warning: apt-get update failed; the window tests may not run" >&2
  tail -n 5 "$log" >&2
fi

alsa=libasound2
if apt-cache policy libasound2t64 2>/dev/null | grep -q 'Candidate: [0-9]'; then
  alsa=libasound2t64
fi

if ! apt-get install -y -qq --no-install-recommends "${packages[@]}" "$alsa" >"$log" 2>&1; then
  echo "warning: installing desktop packages failed; the window tests may not run" >&2
  tail -n 10 "$log" >&2
fi
rm -f "$log"
exit 0
