#!/usr/bin/env bash
# Installs what a fresh Debian machine lacks for building, running and testing the client.
set -euo pipefail
# gcc and libc6-dev link the headless client (the native executable of the headless commands, see ./run).
PKGS=(libluajit-5.1-2 lua-lpeg lua-bitop lua-socket xvfb xauth fonts-dejavu-core fonts-droid-fallback gcc libc6-dev)
# One query for all of them: ./run calls this on every start.
installed=$'\n'$(dpkg-query -W -f='${db:Status-Status} ${Package}\n' "${PKGS[@]}" 2>/dev/null || true)$'\n'
missing=()
for p in "${PKGS[@]}"; do
  [[ $installed == *$'\n'"installed $p"$'\n'* ]] || missing+=("$p")
done
if [ ${#missing[@]} -gt 0 ]; then
  echo "setup: installing ${missing[*]}" >&2
  SUDO=""; [ "$(id -u)" -ne 0 ] && SUDO="sudo"
  $SUDO apt-get update -qq >&2
  DEBIAN_FRONTEND=noninteractive $SUDO apt-get install -y -qq "${missing[@]}" >&2
fi
if ! command -v dotnet >/dev/null 2>&1; then
  echo "setup: the .NET 10 SDK (dotnet) is required and was not found on PATH" >&2
  exit 1
fi
