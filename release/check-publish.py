#!/usr/bin/env python3
"""Checks that a published game folder holds what a player's first start needs.

Usage: check-publish.py PUBLISH_DIR linux-x64|win-x64

Every asset file of the repository (assets/<folder>/..., src/Grocer.Game/content/<folder>/...)
must sit, unchanged, under PUBLISH_DIR/Assets/<Folder>/..., so an asset folder that the project
files do not copy is caught here rather than by a player. The sources' tools and notes (scripts,
READMEs), the code beside the content and the language texts (built into the game's assembly)
are not assets. Besides: the program, the runtime and the native graphics library for the
platform, and a font, a sound, a table, a setting and a picture, which the game cannot start
without.
"""
import filecmp
import json
import os
import sys

ROOT = os.path.normpath(os.path.join(os.path.dirname(os.path.abspath(__file__)), ".."))
SOURCES = [os.path.join(ROOT, "assets"), os.path.join(ROOT, "src", "Grocer.Game", "content")]
NOT_ASSETS = {".cs", ".py", ".sh", ".md"}
NOT_ASSET_FOLDERS = {"lang"}

PLATFORM_FILES = {
    "linux-x64": ["Grocer", "Grocer.dll", "libraylib.so", "libcoreclr.so", "libhostfxr.so"],
    "win-x64": ["Grocer.exe", "Grocer.dll", "raylib.dll", "coreclr.dll", "hostfxr.dll"],
}
# (folder under Assets, file extension): at least one such file, whatever the sources hold.
MUST_HAVE = [("Fonts", ".ttf"), ("Audio", ".wav"), ("XML", ".xml"), ("Settings", ".json"), ("UI", ".png")]


def source_assets():
    """(path under Assets with its first folder lower-cased, source file) of every asset file."""
    for source in SOURCES:
        for folder, dirs, files in os.walk(source):
            dirs[:] = [d for d in dirs if d not in ("bin", "obj")]
            relative = os.path.relpath(folder, source)
            if relative == ".":
                continue  # files directly in a source folder are code or notes
            parts = relative.split(os.sep)
            if parts[0].lower() in NOT_ASSET_FOLDERS:
                continue
            for name in files:
                if os.path.splitext(name)[1].lower() in NOT_ASSETS:
                    continue
                yield "/".join([parts[0].lower()] + parts[1:] + [name]), os.path.join(folder, name)


def published_assets(assets):
    """Path under Assets (first folder lower-cased) -> published file."""
    found = {}
    for folder, _, files in os.walk(assets):
        parts = os.path.relpath(folder, assets).split(os.sep)
        if parts == ["."]:
            parts = []
        for name in files:
            key = "/".join(([parts[0].lower()] + parts[1:] if parts else []) + [name])
            found[key] = os.path.join(folder, name)
    return found


def problems(publish, platform):
    out = []
    for name in PLATFORM_FILES[platform]:
        if not os.path.isfile(os.path.join(publish, name)):
            out.append(f"missing {name}")
    if platform == "linux-x64" and os.path.isfile(os.path.join(publish, "Grocer")) \
            and not os.access(os.path.join(publish, "Grocer"), os.X_OK):
        out.append("Grocer is not executable")
    config = os.path.join(publish, "Grocer.runtimeconfig.json")
    if os.path.isfile(config):
        with open(config, encoding="utf-8") as f:
            options = json.load(f).get("runtimeOptions", {})
        # A self-contained program names the runtime it carries; one that needs an installed .NET names frameworks.
        if "includedFrameworks" not in options or "frameworks" in options or "framework" in options:
            out.append("Grocer.runtimeconfig.json does not describe a self-contained program")
    else:
        out.append("missing Grocer.runtimeconfig.json")
    assets = os.path.join(publish, "Assets")
    if not os.path.isdir(assets):
        return out + ["missing the Assets folder"]
    published = published_assets(assets)
    for key, source in source_assets():
        target = published.get(key)
        if target is None:
            out.append(f"not in Assets: {os.path.relpath(source, ROOT)}")
        elif not filecmp.cmp(source, target, shallow=False):
            out.append(f"differs in Assets: {os.path.relpath(source, ROOT)}")
    for folder, extension in MUST_HAVE:
        prefix = folder.lower() + "/"
        if not any(k.startswith(prefix) and k.endswith(extension) and os.path.getsize(v) > 0
                   for k, v in published.items()):
            out.append(f"no {extension} file under Assets/{folder}")
    return out


def main():
    if len(sys.argv) != 3 or sys.argv[2] not in PLATFORM_FILES:
        print(__doc__.strip().splitlines()[2], file=sys.stderr)
        return 2
    publish, platform = sys.argv[1], sys.argv[2]
    found = problems(publish, platform)
    for p in found:
        print(f"check-publish: {platform}: {p}", file=sys.stderr)
    if found:
        return 1
    count = len(published_assets(os.path.join(publish, "Assets")))
    print(f"check-publish: {platform}: the program, the runtime, the native library and {count} asset files")
    return 0


if __name__ == "__main__":
    sys.exit(main())
