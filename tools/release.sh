#!/usr/bin/env bash
# The player build: a self-contained, precompiled Launch build of Quiver (no development code, no .NET install
# needed) for Linux x64 as artifacts/release/quiver-VERSION-linux-x64.tar.gz, and the Windows x64 and macOS arm64
# folders beside it, each checked for its executable, its native window library and the content.
# Usage: tools/release.sh [--linux-only]
set -euo pipefail
cd "$(dirname "$0")/.."

linux_only=false
case "${1:-}" in
  "") ;;
  --linux-only) linux_only=true ;;
  *) echo "Usage: tools/release.sh [--linux-only]" >&2; exit 2 ;;
esac

# The version lives in one place: the executable's project.
version=$(dotnet msbuild src/App/App.csproj -getProperty:Version)
out=artifacts/release
packages=$(dotnet nuget locals global-packages --list | sed 's/^global-packages: //')
rm -rf "$out" && mkdir -p "$out"

# publish RID FOLDER: the program, its native library and the content, with the licences of everything shipped.
publish() {
  local rid=$1 folder=$2
  echo "==> Publishing $rid into $folder"
  # The native window library stays beside the program: a bundle that carries it must unpack it under HOME first, and
  # without a home folder it cannot start at all (exit code 159).
  dotnet publish src/App/App.csproj -c Launch -r "$rid" --self-contained -p:PublishSingleFile=true -p:PublishReadyToRun=true \
    -p:IncludeNativeLibrariesForSelfExtract=false -o "$folder" -v quiet -nologo
  mkdir -p "$folder/licenses"
  cp packaging/licenses/* "$folder/licenses/"
  local runtime
  runtime=$(ls -d "$packages/microsoft.netcore.app.runtime.$rid"/*/ | sort -V | tail -1)
  cp "$runtime/LICENSE.TXT" "$folder/licenses/dotnet-LICENSE.txt"
  cp "$runtime/THIRD-PARTY-NOTICES.TXT" "$folder/licenses/dotnet-THIRD-PARTY-NOTICES.txt"
}

# check FOLDER EXECUTABLE NATIVE: what a player's machine needs to start the game.
check() {
  local folder=$1
  shift
  for file in "$@" content/fonts/DejaVuSans.ttf content/fonts/LICENSE-DejaVu.txt content/game/sprites/cards/LICENSE-game-icons.txt \
      content/icon/quiver.png content/menus/menus.json licenses/zlib.txt licenses/dotnet-LICENSE.txt; do
    [ -s "$folder/$file" ] || { echo "The build in $folder lacks $file." >&2; exit 1; }
  done
  for development in Development.dll Development.pdb Quiver.pdb; do
    [ ! -e "$folder/$development" ] || { echo "The build in $folder ships $development." >&2; exit 1; }
  done
}

linux="quiver-$version-linux-x64"
publish linux-x64 "$out/$linux"
cp packaging/linux/quiver "$out/$linux/quiver"
cp packaging/linux/studio.quiver.game.desktop "$out/$linux/"
sed -e "s/@VERSION@/$version/" -e "s/@DATE@/$(date -u +%Y-%m-%d)/" packaging/linux/studio.quiver.game.metainfo.xml \
  > "$out/$linux/studio.quiver.game.metainfo.xml"
cp content/icon/quiver.png "$out/$linux/studio.quiver.game.png"
check "$out/$linux" Quiver libraylib.so quiver studio.quiver.game.desktop studio.quiver.game.metainfo.xml studio.quiver.game.png
[ "$(env -i HOME=/nonexistent "$out/$linux/Quiver" --version)" = "Quiver $version" ] \
  || { echo "The Linux build does not say its version $version without a home folder." >&2; exit 1; }
tar -C "$out" -czf "$out/$linux.tar.gz" "$linux"
echo "==> $out/$linux.tar.gz ($(du -h "$out/$linux.tar.gz" | cut -f1))"

if ! $linux_only; then
  publish win-x64 "$out/quiver-$version-win-x64"
  check "$out/quiver-$version-win-x64" Quiver.exe raylib.dll
  publish osx-arm64 "$out/quiver-$version-osx-arm64"
  check "$out/quiver-$version-osx-arm64" Quiver libraylib.dylib
  echo "==> $out/quiver-$version-win-x64 and $out/quiver-$version-osx-arm64"
fi
