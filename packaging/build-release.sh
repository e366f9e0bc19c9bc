#!/usr/bin/env bash
# Builds what a player downloads: a self-contained, trimmed program for each system, packed the way that
# system expects, with the icon and every licence inside.
#
#   packaging/build-release.sh VERSION [RID ...]
#
# VERSION is what --version and the window title show (for example 0.2.0). The RIDs default to linux-x64,
# win-x64, osx-arm64 and osx-x64. The archives land in dist/:
#   Orebound-VERSION-linux-x64.tar.gz  the program, a .desktop entry, icons, AppStream metainfo, install.sh
#   Orebound-VERSION-win-x64.zip       Orebound.exe with its icon, beside raylib.dll and the game's data
#   Orebound-VERSION-osx-*.zip         Orebound.app (unsigned)
# Needs the .NET SDK, tar and zip. Every runtime is built on this machine; NuGet brings the runtime packs.
set -euo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)
packaging=$root/packaging
usage() { echo "usage: packaging/build-release.sh VERSION [linux-x64|win-x64|osx-arm64|osx-x64 ...]" >&2; exit 2; }

[ $# -ge 1 ] || usage
version=$1; shift
[[ $version =~ ^[0-9]+\.[0-9]+\.[0-9]+(-[0-9A-Za-z.-]+)?$ ]] || { echo "build-release: '$version' is not a version like 0.2.0" >&2; exit 2; }
rids=("$@")
[ ${#rids[@]} -gt 0 ] || rids=(linux-x64 win-x64 osx-arm64 osx-x64)
for rid in "${rids[@]}"; do
  case $rid in linux-x64|win-x64|osx-arm64|osx-x64) ;; *) echo "build-release: no packaging for '$rid'" >&2; usage ;; esac
done
for tool in dotnet tar zip; do
  command -v $tool >/dev/null || { echo "build-release: $tool is missing (apt-get install -y $tool)" >&2; exit 2; }
done

dist=$root/dist
work=$dist/work
rm -rf "$work"
mkdir -p "$work"
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

# The licences of everything shipped: our list and texts, then the runtime's own notices from its pack.
notices() {
  local runtime_pack=$1
  cat "$packaging/notices/components.txt"
  for text in "zlib licence (raylib, GLFW, Raylib-cs):zlib.txt" "MIT licence:MIT.txt"; do
    printf '\n\n==== %s ====\n\n' "${text%%:*}"
    cat "$packaging/notices/${text##*:}"
  done
  printf '\n\n==== SIL Open Font License 1.1 (Inter) ====\n\n'
  cat "$root/src/Orebound/data/fonts/OFL.txt"
  printf '\n\n==== .NET runtime licence ====\n\n'
  cat "$runtime_pack/LICENSE.TXT"
  printf '\n\n==== .NET runtime third-party notices ====\n\n'
  cat "$runtime_pack/THIRD-PARTY-NOTICES.TXT"
}

publish() {
  local rid=$1 out=$2
  echo "== publishing $rid"
  dotnet publish "$root/src/Orebound.Desktop" -c Release -r "$rid" -o "$out" --nologo -v quiet \
    -p:OreboundRelease=true -p:Version="$version" -p:DebugType=embedded
  # The program is called Orebound; the single-file bundle does not depend on its own file name.
  local exe=Orebound.Desktop suffix=""
  [[ $rid == win-* ]] && suffix=.exe
  mv "$out/$exe$suffix" "$out/$([[ $rid == linux-* ]] && echo orebound || echo Orebound)$suffix"
}

# Every mode in an archive is set here, never left to the builder's umask: 0755 for folders and programs,
# 0644 for everything else. The programs are named, so a file made executable by chance is not shipped so.
set_modes() {
  local dir=$1; shift
  find "$dir" -type d -exec chmod 0755 {} +
  find "$dir" -type f -exec chmod 0644 {} +
  local program
  for program in "$@"; do chmod 0755 "$dir/$program"; done
}

packages=$(dotnet nuget locals global-packages --list | sed 's/^global-packages: //')
runtime_version=$(dotnet msbuild "$root/src/Orebound.Desktop" -getProperty:BundledNETCoreAppPackageVersion)

linux() {
  local rid=$1 name=Orebound-$version-$rid
  local dir=$work/$name
  publish "$rid" "$dir"
  notices "$packages/microsoft.netcore.app.runtime.$rid/$runtime_version" >"$dir/THIRD-PARTY-NOTICES.txt"
  local id=org.orebound.Orebound
  install -D -m 644 "$packaging/linux/$id.desktop" "$dir/share/applications/$id.desktop"
  mkdir -p "$dir/share/metainfo"
  sed -e "s/@VERSION@/$version/" -e "s/@DATE@/$(date -u +%Y-%m-%d)/" "$packaging/linux/$id.metainfo.xml" >"$dir/share/metainfo/$id.metainfo.xml"
  for png in "$root"/src/Orebound.Desktop/assets/icon/orebound-*.png; do
    local size=${png##*-}; size=${size%.png}
    install -D -m 644 "$png" "$dir/share/icons/hicolor/${size}x${size}/apps/$id.png"
  done
  install -m 755 "$packaging/linux/install.sh" "$dir/install.sh"
  set_modes "$dir" orebound install.sh
  tar -C "$work" --owner=0 --group=0 --sort=name -czf "$dist/$name.tar.gz" "$name"
}

windows() {
  local rid=$1 name=Orebound-$version-$rid
  local dir=$work/$name
  publish "$rid" "$dir"
  notices "$packages/microsoft.netcore.app.runtime.$rid/$runtime_version" >"$dir/THIRD-PARTY-NOTICES.txt"
  set_modes "$dir" Orebound.exe
  rm -f "$dist/$name.zip"
  (cd "$work" && zip -q -r -X -9 "$dist/$name.zip" "$name")
}

macos() {
  local rid=$1 name=Orebound-$version-$rid
  local app=$work/$name/Orebound.app
  # The program finds its data beside itself, so all of it sits in Contents/MacOS.
  publish "$rid" "$app/Contents/MacOS"
  mkdir -p "$app/Contents/Resources"
  sed "s/@VERSION@/$version/" "$packaging/macos/Info.plist" >"$app/Contents/Info.plist"
  printf 'APPL????' >"$app/Contents/PkgInfo"
  cp "$packaging/icons/orebound.icns" "$app/Contents/Resources/orebound.icns"
  notices "$packages/microsoft.netcore.app.runtime.$rid/$runtime_version" >"$app/Contents/Resources/THIRD-PARTY-NOTICES.txt"
  set_modes "$work/$name" Orebound.app/Contents/MacOS/Orebound
  rm -f "$dist/$name.zip"
  # zip keeps the executable bits, which Finder's unpacking honours.
  (cd "$work/$name" && zip -q -r -y -X -9 "$dist/$name.zip" Orebound.app)
}

archives=()
for rid in "${rids[@]}"; do
  case $rid in
    linux-*) linux "$rid"; archives+=("Orebound-$version-$rid.tar.gz") ;;
    win-*) windows "$rid"; archives+=("Orebound-$version-$rid.zip") ;;
    osx-*) macos "$rid"; archives+=("Orebound-$version-$rid.zip") ;;
  esac
done
rm -rf "$work"

cd "$dist"
sha256sum "${archives[@]}" >"SHA256SUMS-$version"
echo "== archives in $dist"
for archive in "${archives[@]}"; do
  awk -v name="$archive" -v bytes="$(stat -c %s "$archive")" 'BEGIN { printf "%-38s %5.1f MB\n", name, bytes / 1048576 }'
done
