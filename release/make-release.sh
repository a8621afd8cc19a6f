#!/usr/bin/env bash
# Publishes the game for Linux x64 and Windows x64, checks each folder, and packs the archives a
# player downloads: artifacts/release/Grocer-VERSION-linux-x64.tar.gz and
# artifacts/release/Grocer-VERSION-win-x64.zip, each holding one folder Grocer-VERSION-RID.
# VERSION is the one in Directory.Build.props.
set -euo pipefail
cd "$(dirname "$0")/.."
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

version=$(dotnet msbuild src/Grocer.Desktop/Grocer.Desktop.csproj -nologo -getProperty:Version)
out=artifacts/release
mkdir -p "$out"

for rid in linux-x64 win-x64; do
  rm -rf "artifacts/publish/$rid"
  dotnet publish src/Grocer.Desktop -p:PublishProfile="$rid" -nologo -v quiet
  python3 release/check-publish.py "artifacts/publish/$rid" "$rid"
done

name="Grocer-$version-linux-x64"
rm -f "$out/$name.tar.gz"
# tar keeps the program's executable bit.
tar -czf "$out/$name.tar.gz" --owner=0 --group=0 --transform "s|^linux-x64|$name|" -C artifacts/publish linux-x64

name="Grocer-$version-win-x64"
rm -f "$out/$name.zip"
python3 - "$out/$name.zip" "$name" artifacts/publish/win-x64 <<'EOF'
import os, sys, zipfile
archive, top, folder = sys.argv[1:]
with zipfile.ZipFile(archive, "w", zipfile.ZIP_DEFLATED) as z:
    for root, _, files in os.walk(folder):
        for name in sorted(files):
            path = os.path.join(root, name)
            z.write(path, os.path.join(top, os.path.relpath(path, folder)))
EOF

ls -l "$out"
