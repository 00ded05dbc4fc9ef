"""Checks a macOS application bundle from its files: Info.plist's keys, the localised permission
texts, the resources where the game looks for them, and the architecture of its programs.

    check-bundle.py Wraithwatch.app osx-arm64 1.0.0
"""
import os
import plistlib
import struct
import sys

bundle, rid, version = sys.argv[1:4]
contents = os.path.join(bundle, "Contents")
arch = {"osx-arm64": ("arm64", 0x0100000C, 0xAA64 ^ 0x4644), "osx-x64": ("x86_64", 0x01000007, 0x8664 ^ 0x4644)}[rid]
problems = []

with open(os.path.join(contents, "Info.plist"), "rb") as f:
    info = plistlib.load(f)
expected = {
    "CFBundleIdentifier": "io.github.wraithwatch.Wraithwatch",
    "CFBundleExecutable": "Wraithwatch",
    "CFBundlePackageType": "APPL",
    "CFBundleShortVersionString": version,
    "CFBundleVersion": version,
    "LSMinimumSystemVersion": "15.0",
    "CFBundleIconFile": "Wraithwatch",
}
for key, value in expected.items():
    if info.get(key) != value:
        problems.append(f"Info.plist {key} is {info.get(key)!r}, not {value!r}")
for key in ("NSCameraUsageDescription", "NSMicrophoneUsageDescription"):
    if not info.get(key):
        problems.append(f"Info.plist has no {key}")
    for lang in ("en", "ru", "ja"):
        strings = os.path.join(contents, "Resources", f"{lang}.lproj", "InfoPlist.strings")
        if not os.path.exists(strings) or f'"{key}"' not in open(strings, encoding="utf-8").read():
            problems.append(f"{lang}.lproj/InfoPlist.strings has no {key}")

for name in ("Resources/Wraithwatch.icns", "Resources/LICENSE", "Resources/THIRD-PARTY-NOTICES",
             "Resources/resources/fonts/NotoSansCJKjp-Regular.otf", "Resources/resources/art/radar.png"):
    if not os.path.exists(os.path.join(contents, name)):
        problems.append(f"{name} is missing")


def macho(path):
    """The CPU type, the minimum macOS and whether a thin 64-bit Mach-O file carries a code signature."""
    data = open(path, "rb").read()
    if struct.unpack_from("<I", data, 0)[0] != 0xFEEDFACF:
        return None, None, False
    cpu, _, _, ncmds = struct.unpack_from("<IIII", data, 4)
    offset, minos, signed = 32, None, False
    for _ in range(ncmds):
        cmd, size = struct.unpack_from("<II", data, offset)
        if cmd == 0x32:  # LC_BUILD_VERSION
            packed = struct.unpack_from("<I", data, offset + 12)[0]
            minos = f"{packed >> 16}.{(packed >> 8) & 0xFF}"
        signed |= cmd == 0x1D  # LC_CODE_SIGNATURE
        offset += size
    return cpu, minos, signed


for name in ("Wraithwatch", "libraylib.dylib", "libcoreclr.dylib", "libe_sqlite3.dylib"):
    cpu, minos, signed = macho(os.path.join(contents, "MacOS", name))
    if not signed and rid == "osx-arm64":
        # Apple silicon runs no unsigned code; an ad-hoc signature is enough for a downloaded game.
        problems.append(f"MacOS/{name} carries no code signature")
    if cpu != arch[1]:
        problems.append(f"MacOS/{name} is not an {arch[0]} Mach-O program (CPU type {cpu})")
    elif minos and tuple(map(int, minos.split("."))) > (15, 0):
        problems.append(f"MacOS/{name} needs macOS {minos}, above the declared 15.0")

for name in ("Wraithwatch.dll", "Wraithwatch.Game.dll"):
    data = open(os.path.join(contents, "MacOS", name), "rb").read()
    machine = struct.unpack_from("<H", data, struct.unpack_from("<I", data, 0x3C)[0] + 4)[0]
    if machine != arch[2]:
        problems.append(f"MacOS/{name} is pre-compiled for machine 0x{machine:04X}, not macOS {arch[0]}")

if problems:
    print(f"{bundle} ({rid}):", *problems, sep="\n  ", file=sys.stderr)
    sys.exit(1)
print(f"{rid}: Info.plist, permission texts, resources and {arch[0]} programs checked")
