#!/usr/bin/env bash
# Makes the player build for Linux x64: one self-contained executable (compiled ahead of time, no .NET needed on the
# player's machine) with its native window library, track layouts and font beside it, the desktop entry, the icon,
# and an install script, in artifacts/lullaby-lane-VERSION-linux-x64.tar.gz.
# Usage, from anywhere: packaging/make-archive.sh [OUTPUT_FOLDER]
set -euo pipefail
root="$(cd "$(dirname "$0")/.." && pwd)"
out="${1:-$root/artifacts}"
stage="$(mktemp -d)"
trap 'rm -rf "$stage"' EXIT

dotnet publish "$root/src/LullabyLane.Desktop" -c Release -r linux-x64 --self-contained \
  -p:PublishSingleFile=true -p:PublishReadyToRun=true -o "$stage/publish" -nologo -v q

version="$("$stage/publish/LullabyLane" --version | awk '{print $3}')"
name="lullaby-lane-${version//+/-}-linux-x64"
game="$stage/$name"
mkdir -p "$game"
# The debug symbols stay behind: a player has no use for them.
(cd "$stage/publish" && find . -type f ! -name '*.pdb' -exec cp --parents {} "$game/" \;)
mv "$game/LullabyLane" "$game/lullaby-lane"
# The icon as this very build draws it, so the archive never carries a stale one.
"$game/lullaby-lane" --write-icon "$game/lullaby-lane.png" >/dev/null
cp "$root/packaging/lullaby-lane.desktop" "$root/packaging/install.sh" "$game/"
chmod +x "$game/lullaby-lane" "$game/install.sh"

mkdir -p "$out"
tar -C "$stage" -czf "$out/$name.tar.gz" "$name"
echo "$out/$name.tar.gz"
