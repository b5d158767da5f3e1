#!/usr/bin/env python3
"""Writes the table of characters that text in NFKC never holds or never holds in a row, for the lookup's names.

Run it with a Python whose Unicode data is the version wanted, and commit the file it writes.
"""
import sys
import unicodedata

TARGET = "src/game/shell/NormalForms.Tables.cs"


def ranges(points):
    runs = []
    for point in sorted(points):
        if runs and runs[-1][1] == point - 1:
            runs[-1][1] = point
        else:
            runs.append([point, point])
    return runs


def table(name, summary, points):
    runs = ranges(points)
    lines = []
    for i in range(0, len(runs), 6):
        lines.append("        " + " ".join(f"0x{a:05X}, 0x{b:05X}," for a, b in runs[i:i + 6]))
    return f"    /// <summary>{summary}</summary>\n    static readonly int[] {name} =\n    [\n" + "\n".join(lines) + "\n    ];\n"


def main():
    unstable, composing, combining, unknown = set(), set(), set(), set()
    for point in range(0x110000):
        if 0xD800 <= point <= 0xDFFF:
            continue
        letter = chr(point)
        if unicodedata.category(letter) == "Cn":
            unknown.add(point)
        if unicodedata.normalize("NFKC", letter) != letter:
            unstable.add(point)
        whole = unicodedata.normalize("NFD", letter)
        # The last of a composite's parts is what joins the part before it when the text is composed.
        if len(whole) > 1 and unicodedata.normalize("NFC", letter) == letter:
            composing.add(ord(whole[-1]))
        if unicodedata.combining(letter):
            combining.add(point)
    text = f"""namespace Hedgerow.Game;

// Written by tools/normal-forms.py from the Unicode data {unicodedata.unidata_version}; do not edit by hand.

static partial class NormalForms
{{
{table("Unstable", "Ranges, first and last, of the characters that NFKC changes.", unstable)}
{table("Composing", "Ranges of the characters that NFKC may compose with the one before them.", composing - unstable)}
{table("Combining", "Ranges of the characters of a combining class other than 0, which NFKC may put in another order.", combining)}
{table("Unknown", "Ranges of the code points that this version of Unicode leaves unassigned, of which these tables know nothing.", unknown)}}}
"""
    with open(sys.argv[1] if len(sys.argv) > 1 else TARGET, "w", encoding="utf-8") as out:
        out.write(text)


main()
