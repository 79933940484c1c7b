#!/usr/bin/env bash
# Makes the downloads a player runs without .NET: for each system a self-contained, one-file build of the
# desktop program (the settings are in src/CarrotMeadow.Desktop/CarrotMeadow.Desktop.csproj) with its tables
# and native libraries, laid out as that system expects and packed into dist/:
#
#   CarrotMeadow-VERSION-linux-x64.tar.gz   CarrotMeadow/: the program, a menu entry (.desktop), its icon and
#                                           install-menu-entry.sh, which puts the entry into the user's menu
#   CarrotMeadow-VERSION-win-x64.zip        CarrotMeadow/CarrotMeadow.exe with its icon and libraries
#   CarrotMeadow-VERSION-osx-x64.zip        Carrot Meadow.app (Intel Macs)
#   CarrotMeadow-VERSION-osx-arm64.zip      Carrot Meadow.app (Apple silicon)
#   SHA256SUMS                              the checksums of the downloads this run made
#
# Each is also left unpacked beside its archive (dist/CarrotMeadow-VERSION-RID/). The icon is painted by the
# game itself (--write-icons): PNGs, the .ico the Windows program carries and the .icns of the macOS bundle.
#
# Usage: tools/release.sh [RID ...]   (default: linux-x64 win-x64 osx-x64 osx-arm64)
# Needs the .NET SDK, tar, and zip for the Windows and macOS downloads.
set -euo pipefail

cd "$(dirname "$0")/.."
root=$PWD
project=src/CarrotMeadow.Desktop
packaging=$root/packaging
dist=$root/dist
# The oldest macOS the bundle says it runs on: raylib's libraries (Raylib-cs 7.0.2) are built for macOS 15,
# the runtime's for 12.
minimum_macos=15.0

known=(linux-x64 win-x64 osx-x64 osx-arm64)
rids=("$@")
[ "${#rids[@]}" -gt 0 ] || rids=("${known[@]}")
for rid in "${rids[@]}"; do
    case " ${known[*]} " in
        *" $rid "*) ;;
        *) echo "No release is made for \"$rid\"; the systems are: ${known[*]}." >&2; exit 2 ;;
    esac
    if [[ $rid != linux-* ]] && ! command -v zip >/dev/null 2>&1; then
        echo "The $rid download is a zip file: install zip (apt-get install zip) and run this again." >&2
        exit 2
    fi
done

version=$(dotnet msbuild "$project" -getProperty:Version -nologo)
work=$dist/.work
rm -rf "$work"
mkdir -p "$work"

echo "Painting the icon"
dotnet build "$project" -c Release -nologo -v quiet -clp:NoSummary
dotnet "$project/bin/Release/net10.0/CarrotMeadow.Desktop.dll" --write-icons "$work/icons"

downloads=()
for rid in "${rids[@]}"; do
    echo "Building $rid"
    publish=$work/$rid
    # The Windows program carries the icon too (the project takes it from this variable).
    icon=""
    [[ $rid == win-* ]] && icon=$work/icons/CarrotMeadow.ico
    CarrotMeadowIcon=$icon dotnet publish "$project" -c Release -r "$rid" -o "$publish" -nologo -v quiet

    name=CarrotMeadow-$version-$rid
    rm -rf "${dist:?}/$name" "$dist/$name.tar.gz" "$dist/$name.zip"
    case $rid in
        linux-*)
            folder=$dist/$name/CarrotMeadow
            mkdir -p "$folder"
            cp -R "$publish/." "$folder/"
            mv "$folder/CarrotMeadow.Desktop" "$folder/CarrotMeadow"
            cp "$work/icons/CarrotMeadow-256.png" "$folder/carrot-meadow.png"
            cp "$packaging/linux/carrot-meadow.desktop" "$folder/"
            cp "$packaging/linux/install-menu-entry.sh" "$folder/"
            chmod 755 "$folder/CarrotMeadow" "$folder/install-menu-entry.sh"
            tar -C "$dist/$name" -czf "$dist/$name.tar.gz" CarrotMeadow
            downloads+=("$name.tar.gz")
            ;;
        win-*)
            folder=$dist/$name/CarrotMeadow
            mkdir -p "$folder"
            cp -R "$publish/." "$folder/"
            mv "$folder/CarrotMeadow.Desktop.exe" "$folder/CarrotMeadow.exe"
            (cd "$dist/$name" && zip -qr "../$name.zip" CarrotMeadow)
            downloads+=("$name.zip")
            ;;
        osx-*)
            app="$dist/$name/Carrot Meadow.app"
            mkdir -p "$app/Contents/MacOS" "$app/Contents/Resources"
            cp -R "$publish/." "$app/Contents/MacOS/"
            mv "$app/Contents/MacOS/CarrotMeadow.Desktop" "$app/Contents/MacOS/CarrotMeadow"
            chmod 755 "$app/Contents/MacOS/CarrotMeadow"
            cp "$work/icons/CarrotMeadow.icns" "$app/Contents/Resources/"
            sed -e "s/@VERSION@/$version/g" -e "s/@MINIMUM_MACOS@/$minimum_macos/g" "$packaging/macos/Info.plist" > "$app/Contents/Info.plist"
            printf 'APPL????' > "$app/Contents/PkgInfo"
            (cd "$dist/$name" && zip -qry "../$name.zip" "Carrot Meadow.app")
            downloads+=("$name.zip")
            ;;
    esac
done

(
    cd "$dist"
    if command -v sha256sum >/dev/null 2>&1; then sha256sum "${downloads[@]}"; else shasum -a 256 "${downloads[@]}"; fi > SHA256SUMS
    echo "The downloads are in $dist:"
    ls -l "${downloads[@]}" SHA256SUMS
)
rm -rf "$work"
