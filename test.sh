#!/usr/bin/env bash
# Checks the style, builds, validates the content and runs every test, those in a real window too.
set -euo pipefail
cd "$(dirname "$0")"

# Installs, by Debian's names, whatever is missing of the SDK, a virtual display, software OpenGL and the type
# that Chinese, Japanese and Korean need.
install_missing() {
  local missing=() package
  command -v dotnet >/dev/null || missing+=(dotnet-sdk-10.0)
  if ! command -v dpkg-query >/dev/null; then
    command -v dotnet >/dev/null && command -v xvfb-run >/dev/null && command -v xdotool >/dev/null &&
      fc-list :lang=ko | grep -q . && return
    echo "Please install the .NET 10 SDK, Xvfb, xdotool and a font with Chinese, Japanese and Korean." >&2
    exit 1
  fi
  for package in xvfb xauth xdotool libgl1 libgl1-mesa-dri libglx-mesa0 libfontconfig1 libxcursor1 libxi6 \
    libxinerama1 libxrandr2 fonts-noto-cjk; do
    dpkg-query -W -f '${Status}' "$package" 2>/dev/null | grep -q 'ok installed' || missing+=("$package")
  done
  [ ${#missing[@]} -gt 0 ] || return 0

  local as_root=()
  [ "$(id -u)" -eq 0 ] || as_root=(sudo)
  echo "Installing ${missing[*]}"
  "${as_root[@]}" apt-get update -qq
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
}

install_missing
dotnet format whitespace --folder --exclude artifacts --verify-no-changes
dotnet build -c Release --verbosity quiet
dotnet run --project tools/Cobblehop.Tools -c Release --no-build -- check
xvfb-run --auto-servernum --server-args '-screen 0 1920x1080x24 -noreset' dotnet test -c Release --no-build
