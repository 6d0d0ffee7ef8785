#!/usr/bin/env bash
# Regenerates the game's fonts in assets/fonts/ as subsets holding exactly the
# characters that the language files (assets/<code>.json) use, so the shipped
# fonts stay small. Run it again after adding or changing texts: the
# language-file tests fail, naming the character, while a font lacks one.
#
#   tools/subset-fonts.sh            regenerate the fonts
#   tools/subset-fonts.sh --install  install the Debian packages first (root)
#
# Debian packages it needs:
#   fonttools, python3-fonttools  pyftsubset and the fontTools library
#   fonts-manrope                 Manrope Bold            -> Latin.ttf
#   fonts-wqy-microhei            WenQuanYi Micro Hei     -> ChineseSimplified.ttf, ChineseTraditional.ttf
#   fonts-nanum                   NanumSquareRound Bold   -> Korean.ttf
#
# For each output font it:
#   1. collects the characters of its languages' files (Latin.ttf: every language
#      but the three CJK ones; each CJK font: its own language), plus printable
#      ASCII, a few punctuation marks and the language names of the settings row;
#   2. subsets the face with pyftsubset, keeping its TrueType outlines and
#      dropping hinting and layout tables (the renderer uses neither);
#   3. renames the family (some licences reserve the original names for
#      unmodified fonts) and pins the timestamp so a re-run gives the same bytes;
#   4. writes the face's licence beside it as LICENSE-<Name>.txt.
set -euo pipefail

repo="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
assets="$repo/assets"
out="$assets/fonts"
# Debian's Python carries fontTools; a python3 earlier on PATH may not.
py=/usr/bin/python3

if [[ "${1:-}" == "--install" ]]; then
    apt-get update
    DEBIAN_FRONTEND=noninteractive apt-get install -y --no-install-recommends \
        fonttools python3-fonttools fonts-manrope fonts-wqy-microhei fonts-nanum
fi

latin_src=/usr/share/fonts/truetype/manrope/Manrope-Bold.ttf
wqy_src=/usr/share/fonts/truetype/wqy/wqy-microhei.ttc
korean_src=/usr/share/fonts/truetype/nanum/NanumSquareRoundB.ttf

for f in "$latin_src" "$wqy_src" "$korean_src" /usr/bin/pyftsubset; do
    if [[ ! -e "$f" ]]; then
        echo "missing $f: run $0 --install (as root) or apt-get install the packages listed at the top" >&2
        exit 1
    fi
done

work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
mkdir -p "$out"

# Writes the characters one font must hold to a text file.
# Arguments: output file, then the language codes whose files the font serves.
collect() {
    "$py" - "$assets" "$@" <<'PY'
import json, sys
assets, target, codes = sys.argv[1], sys.argv[2], sys.argv[3:]
chars = {chr(c) for c in range(0x20, 0x7F)}
chars.update("\u00a0’‘“”…–—«»„¡¿°·，。！？：；、（）")
# The settings row shows these language names in the current language's font.
chars.update("".join([
    "English", "Deutsch", "Español (España)", "Español (Latinoamérica)", "Français",
    "Čeština (Czech)", "Nederlands", "Italiano", "Polski", "Português (Brasil)",
    "Русский (Russian)", "Svenska", "Українська (Ukrainian)",
    "简体中文 (Chinese Simplified)", "繁體中文 (Chinese Traditional)", "한국어 (Korean)",
]))
for code in codes:
    with open(f"{assets}/{code}.json", encoding="utf-8-sig") as f:
        for text in json.load(f).values():
            chars.update(text)
chars = {c for c in chars if ord(c) >= 0x20}
with open(target, "w", encoding="utf-8") as f:
    f.write("".join(sorted(chars)))
PY
}

# Subsets one face and renames it.
# Arguments: source font, font number in a collection, characters file, output name.
subset() {
    local src="$1" number="$2" text="$3" name="$4"
    /usr/bin/pyftsubset "$src" --font-number="$number" --text-file="$text" \
        --output-file="$work/$name.ttf" \
        --no-hinting --layout-features='' --drop-tables+=GSUB,GPOS,GDEF,kern \
        --notdef-outline --name-IDs='*' --name-languages='*'
    "$py" - "$work/$name.ttf" "$out/$name.ttf" "$name" <<'PY'
import sys
from fontTools.ttLib import TTFont
src, dst, name = sys.argv[1:]
font = TTFont(src, recalcTimestamp=False)
table = font["name"]
original = table.getDebugName(4) or table.getDebugName(1)
family = f"Hedgerow {name}"
style = table.getDebugName(2) or "Regular"
# Only the naming records change; copyright, trademark and licence records stay.
for name_id in (1, 2, 3, 4, 6, 10, 16, 17, 18, 21, 22):
    table.removeNames(nameID=name_id)
names = {
    1: family,
    2: style,
    3: f"{family}; subset",
    4: family if style == "Regular" else f"{family} {style}",
    6: f"Hedgerow{name}-{style.replace(' ', '')}",
    10: f"Subset of {original} for Hedgerow, made by tools/subset-fonts.sh.",
}
for name_id, value in names.items():
    table.setName(value, name_id, 3, 1, 0x409)
# Keep the timestamps fixed so regenerated files only change when their glyphs do.
font["head"].created = font["head"].modified = 0
font.save(dst, reorderTables=True)
PY
}

# Latin.ttf serves every language that is not Chinese or Korean.
latin_codes=(en de es_spain es_latinAmerica fr czech dutch italian polish portuguese_brazil russian swedish ukrainian)
collect "$work/latin.txt" "${latin_codes[@]}"
collect "$work/chs.txt" chinese_simplified
collect "$work/cht.txt" chinese_traditional
collect "$work/kor.txt" korean

subset "$latin_src" 0 "$work/latin.txt" Latin
subset "$wqy_src" 0 "$work/chs.txt" ChineseSimplified
subset "$wqy_src" 0 "$work/cht.txt" ChineseTraditional
subset "$korean_src" 0 "$work/kor.txt" Korean

# Licences: the Debian copyright files carry the notices; WenQuanYi's names the
# Apache licence, whose full text is appended.
cp /usr/share/doc/fonts-manrope/copyright "$out/LICENSE-Latin.txt"
for name in ChineseSimplified ChineseTraditional; do
    { cat /usr/share/doc/fonts-wqy-microhei/copyright
      printf '\n\n==== Apache License, Version 2.0 (full text) ====\n\n'
      cat /usr/share/common-licenses/Apache-2.0; } > "$out/LICENSE-$name.txt"
done
cp /usr/share/doc/fonts-nanum/copyright "$out/LICENSE-Korean.txt"

ls -l "$out"
