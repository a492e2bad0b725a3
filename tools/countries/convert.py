#!/usr/bin/env python3
"""Converts the ISO 3166-1 list of Debian's iso-codes package into the game's
country table, assets/Resources/Data/iso3166-1.json.

Rows are sorted by their alpha-2 code. The short common name is used where the
source has one ("South Korea" rather than "Korea, Republic of"). Besides the
ISO countries the table holds "UN", the neutral flag a player has before a
country is chosen and one of the two flags the made-up stake-match rival shows.
A flag sprite is named "flag_" followed by the lower-case alpha-2 code.

Needs: apt-get install iso-codes
Run from the repository root: python3 tools/countries/convert.py [source.json]
"""

import json
import os
import sys

ROOT = os.path.normpath(os.path.join(os.path.dirname(__file__), "..", ".."))
SOURCE = "/usr/share/iso-codes/json/iso_3166-1.json"
OUT = os.path.join(ROOT, "assets", "Resources", "Data", "iso3166-1.json")

# Not an ISO country: 900 lies in the numeric range ISO leaves to users.
EXTRA_ROWS = [{"nCode": 900, "name": "International", "a2Code": "UN"}]


def sprite_name(a2_code):
    return "flag_" + a2_code.lower()


def convert(source):
    rows = []
    for entry in source["3166-1"]:
        rows.append({
            "nCode": int(entry["numeric"], 10),
            "name": entry.get("common_name", entry["name"]),
            "a2Code": entry["alpha_2"],
        })
    known = {row["a2Code"] for row in rows}
    rows.extend(row for row in EXTRA_ROWS if row["a2Code"] not in known)
    rows.sort(key=lambda row: row["a2Code"])
    for row in rows:
        row["spriteName"] = sprite_name(row["a2Code"])
    return {"countryCode": rows}


def main(argv):
    path = argv[1] if len(argv) > 1 else SOURCE
    with open(path, encoding="utf-8") as f:
        table = convert(json.load(f))
    with open(OUT, "w", encoding="utf-8", newline="\n") as f:
        f.write(json.dumps(table, ensure_ascii=False, indent=2) + "\n")
    return 0


if __name__ == "__main__":
    sys.exit(main(sys.argv))
