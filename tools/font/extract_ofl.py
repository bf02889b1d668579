"""Writes the font's copyright line and the SIL OFL 1.1 text from Debian's copyright file."""
import sys


def main():
    source, out_path = sys.argv[1:3]
    with open(source, encoding="utf-8") as f:
        lines = f.read().splitlines()
    start = lines.index("License: SIL-1.1", lines.index("License: SIL-1.1") + 1)
    body = []
    for line in lines[start + 1:]:
        if line and not line.startswith(" "):
            break
        text = line[1:] if line.startswith(" ") else line
        body.append("" if text == "." else text)
    header = [
        "W04 is a subset of Noto Sans CJK SC Regular, renamed, made by tools/font/make_w04.sh.",
        "Copyright 2014-2021 Adobe (http://www.adobe.com/), with Reserved Font Name 'Source'.",
        "Copyright 2010-2012, Google Corporation.",
        "",
        "This Font Software is licensed under the SIL Open Font License, Version 1.1.",
        "",
    ]
    with open(out_path, "w", encoding="utf-8") as f:
        f.write("\n".join(header + body).rstrip() + "\n")


if __name__ == "__main__":
    main()
