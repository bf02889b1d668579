#!/usr/bin/env python3
"""Fixes, at the places a build reports them, the two analyzer findings dotnet format cannot fix itself:
CA1305 (a number formatted or parsed in the current culture: the invariant culture is added) and
CA1806 (an ignored result: it is discarded with `_ =`).

    dotnet build -p:TreatWarningsAsErrors=false --no-incremental > build.log
    python3 tools/style/fix_findings.py build.log
"""
import collections
import os
import re
import sys

FINDING = re.compile(r"^(\S+?)\((\d+),(\d+)\): (?:warning|error) (CA1305|CA1806): (?:The behavior of '([^']*)')?")


def fix_line(text, col, rule, what):
    i = col - 1
    if rule == "CA1806":
        return text if text[i:].startswith("_ = ") else text[:i] + "_ = " + text[i:]
    if what.endswith(".ToString()"):
        j = text.find(".ToString()", i)
        return None if j < 0 else text[:j] + ".ToString(CultureInfo.InvariantCulture)" + text[j + len(".ToString()"):]
    j = text.find(".Parse(", i)
    if j < 0:
        return None
    k, depth = j + len(".Parse("), 1
    while depth and k < len(text):
        depth += (text[k] == "(") - (text[k] == ")")
        k += 1
    return None if depth else text[:k - 1] + ", CultureInfo.InvariantCulture" + text[k - 1:]


def main(log):
    places = collections.defaultdict(set)
    for line in open(log, encoding="utf-8"):
        m = FINDING.match(line.strip())
        if m:
            places[m.group(1)].add((int(m.group(2)), int(m.group(3)), m.group(4), m.group(5) or ""))
    left = []
    for path, found in sorted(places.items()):
        if not os.path.exists(path):
            continue
        lines = open(path, encoding="utf-8").read().split("\n")
        for row, col, rule, what in sorted(found, key=lambda f: (f[0], -f[1])):
            fixed = fix_line(lines[row - 1], col, rule, what)
            if fixed is None:
                left.append(f"{path}({row},{col}): {rule} {what}")
            else:
                lines[row - 1] = fixed
        text = "\n".join(lines)
        if any(f[2] == "CA1305" for f in found) and "using System.Globalization;" not in text:
            text = "using System.Globalization;\n" + text
        open(path, "w", encoding="utf-8").write(text)
        print("fixed", path)
    for place in left:
        print("by hand:", place)


if __name__ == "__main__":
    main(sys.argv[1])
