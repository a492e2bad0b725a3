#!/usr/bin/env python3
"""Writes assets/Resources/Data/data.json from the design rules below.

Every table except "languageData" is rebuilt from these rules; "languageData"
belongs to the string tool and its text is carried over byte for byte when the
file exists.
Fractions are stored as whole numbers (winds and zoom in tenths, abilities in
hundredths), as the loader divides them. The output is deterministic.

Run from the repository root: python3 tools/data/make_data.py
"""

import json
import os
import sys

ROOT = os.path.normpath(os.path.join(os.path.dirname(__file__), "..", ".."))
OUT = os.path.join(ROOT, "assets", "Resources", "Data", "data.json")

MAPS = ["InDoorStadiumMap", "OutDoorStadiumMap", "NightCityMap"]
STAGES_PER_MAP = 20
STAGE_COUNT = STAGES_PER_MAP * len(MAPS)
MAX_LEVEL = 50


def round10(value):
    return int(round(value / 10.0)) * 10


def lerp(a, b, t):
    return a + (b - a) * t


def init_table():
    return {
        "googleStoreUrl": "https://store.marksman.invalid/app/marksman",
        "timePerRewardVideo": 30,
        "rewardVideoPrice": 500,
        "interstitialAdGameCount": 3,
        "moreGameURL": "https://promo.marksman.invalid/moregames.json",
        "adBannerUnitAndroid": "",
        "adInterstitialUnitAndroid": "",
        "adBannerUnitIos": "",
        "adInterstitialUnitIos": "",
        "videoGameIdAndroid": 0,
        "videoGameIdIos": 0,
        "videoPlacementAndroid": "",
        "videoPlacementIos": "",
        "offerAppIdAndroid": "",
        "offerZoneIdAndroid": "",
        "offerAppIdIos": "",
        "offerZoneIdIos": "",
        "extraAdIdAndroid": "",
        "extraAdIdIos": "",
        "noWindItemInit": 3,
        "zoomItemInit": 3,
    }


def stage_bullets(i):
    return 3 if i == 0 else 5 + i // 12


def stage_exp(i):
    return 10 * int(round(3.6 + 0.5 * i))


def stage_row(i):
    page, slot = divmod(i, STAGES_PER_MAP)
    t = i / (STAGE_COUNT - 1)
    bullets = stage_bullets(i)
    top = 10 * bullets
    if i == 0:
        # The first stage is the tutorial: no wind, no clock, a near board.
        scores = (10, 15, 20)
        wind = (0, 0)
        limit_time = 0
    else:
        scores = (
            int(round(top * lerp(0.50, 0.62, t))),
            int(round(top * lerp(0.66, 0.76, t))),
            int(round(top * lerp(0.80, 0.88, t))),
        )
        wind_max = 5 + int(round(27 * (i - 1) / (STAGE_COUNT - 2)))
        wind = (max(0, int(round(wind_max * 0.7)) - 3), wind_max)
        # The fifth stage of every row of the map is a precision stage
        # without a clock; its last bullet flies in slow motion.
        limit_time = 0 if slot % 5 == 4 else 20 + 10 * bullets
    dist_start = 50 + 10 * int(round(i * 20 / (STAGE_COUNT - 1)))
    dist_end = dist_start + (30, 40, 50)[page]
    gold0 = round10(100 + 20 * i)
    return {
        "index": i,
        "name": "Stage {0}".format(i + 1),
        "prefab": "Stage_{0}".format(i),
        "dist_start": dist_start,
        "dist_end": dist_end,
        "cradleIndex": slot,
        "mapname": MAPS[page],
        "reward_gold0": gold0,
        "reward_gold1": round10(gold0 * 1.5),
        "reward_gold2": gold0 * 2,
        "reward_exp": stage_exp(i),
        "score0": scores[0],
        "score1": scores[1],
        "score2": scores[2],
        "limit_bullet": bullets,
        "is_rush": 0,
        "limit_time": limit_time,
        "wind_min": wind[0],
        "wind_max": wind[1],
    }


def single_mode_row(index, dist, prefab, mapname, bullets, limit_time, wind, limit_stage):
    return {
        "index": index,
        "dist_start": dist[0],
        "dist_end": dist[1],
        "prefab": prefab,
        "mapname": mapname,
        "limit_bullet": bullets,
        "limit_time": limit_time,
        "wind_min": wind[0],
        "wind_max": wind[1],
        "limit_stage": limit_stage,
    }


def time_race_table():
    races = [
        ((50, 100), MAPS[0], 60, (0, 8), 3),
        ((100, 200), MAPS[1], 60, (5, 15), 10),
        ((150, 250), MAPS[2], 60, (10, 20), 20),
        ((200, 300), MAPS[1], 90, (15, 25), 30),
        ((250, 300), MAPS[2], 90, (20, 30), 45),
    ]
    return [
        single_mode_row(i, dist, "Stage_TimeRace_{0}".format(i), mapname, 50, limit_time, wind, limit_stage)
        for i, (dist, mapname, limit_time, wind, limit_stage) in enumerate(races)
    ]


def mini_game_table():
    return [single_mode_row(0, (100, 150), "Stage_MiniGame_0", MAPS[1], 10, 30, (0, 10), 0)]


def item(index, prefab, name, gold, dia, level):
    return {"index": index, "name": name, "prefab": prefab, "gold": gold, "dia": dia, "limitlevel": level}


RIFLES = [
    # name, gold, cash, level, sound, power, reload, wear per shot
    ("Training Rifle", 0, 0, 1, "gun_shot_light", 0, 0, 0),
    ("Hunting Rifle", 3000, 0, 3, "gun_shot_light", 10, 10, 2),
    ("Match Rifle", 12000, 0, 8, "gun_shot_light", 20, 20, 2),
    ("Scout Rifle", 0, 150, 10, "gun_shot_medium", 30, 30, 2),
    ("Precision Rifle", 40000, 0, 15, "gun_shot_medium", 40, 45, 2),
    ("Long-Range Rifle", 100000, 0, 22, "gun_shot_medium", 55, 60, 2),
    ("Heavy Sniper Rifle", 0, 500, 28, "gun_shot_heavy", 70, 80, 1),
    ("Champion Rifle", 300000, 0, 35, "gun_shot_heavy", 90, 100, 1),
]

SCOPES = [
    ("Basic Scope", 0, 0, 1, 10),
    ("Hunter Scope", 2500, 0, 2, 16),
    ("Tactical Scope", 10000, 0, 7, 22),
    ("Sniper Scope", 35000, 0, 14, 30),
    ("Long-Range Scope", 0, 200, 20, 40),
    ("Eagle Eye Scope", 150000, 0, 30, 50),
]

BULLETS = [
    # name, gold, cash, level, rounds per purchase, power, wind reduction
    ("Standard Rounds", 0, 0, 1, 100, 0, 0),
    ("Match Rounds", 800, 0, 2, 30, 5, 10),
    ("Heavy Rounds", 2500, 0, 6, 30, 10, 20),
    ("Streamlined Rounds", 0, 60, 9, 50, 15, 30),
    ("Wind-Cutter Rounds", 9000, 0, 16, 50, 20, 40),
    ("Gold Tip Rounds", 0, 150, 25, 50, 30, 55),
]

GEAR = [
    # name, gold, cash, level, entry fee reduction, prize bonus
    ("Cotton Gloves", 0, 0, 1, 0, 0),
    ("Leather Gloves", 5000, 0, 4, 5, 5),
    ("Shooting Gloves", 25000, 0, 12, 10, 10),
    ("Tactical Gloves", 0, 250, 18, 15, 15),
    ("Champion Gloves", 120000, 0, 26, 20, 25),
]

# Four pack sizes per help item; the no-wind packs come first (rows 0 to 3),
# then the zoom packs (rows 4 to 7), so row 0 and row 4 name the single items.
HELP_PACKS = [(1, 300, 0), (5, 1300, 0), (12, 0, 30), (30, 0, 60)]


def rifle_table():
    rows = []
    for i, (name, gold, dia, level, sound, power, reload, wear) in enumerate(RIFLES):
        row = item(i, "rifle_{0}".format(i), name, gold, dia, level)
        # A full repair costs about a quarter of the rifle's value, in gold
        # for gold rifles and for cash rifles alike (cash is scarce).
        price_basis = gold if gold > 0 else dia * 200
        repair_step = 0 if wear == 0 else max(10, round10(0.25 * price_basis * wear / 100))
        row.update({
            "shotsoundname": sound,
            "durability": -1 if i == 0 else 100,
            "power": power,
            "reloadspeed": reload,
            "usedurability": wear,
            "repairdurabilitygold": repair_step,
            "repairdurabilitydia": 0,
        })
        rows.append(row)
    return rows


def scope_table():
    rows = []
    for i, (name, gold, dia, level, zoom) in enumerate(SCOPES):
        row = item(i, "scope_{0}".format(i), name, gold, dia, level)
        row["zoom"] = zoom
        rows.append(row)
    return rows


def bullet_table():
    rows = []
    for i, (name, gold, dia, level, count, power, decwind) in enumerate(BULLETS):
        row = item(i, "bullet_{0}".format(i), name, gold, dia, level)
        row.update({"decwind": decwind, "power": power, "count": count})
        rows.append(row)
    return rows


def gear_table():
    rows = []
    for i, (name, gold, dia, level, lose, win) in enumerate(GEAR):
        row = item(i, "arm_{0}".format(i), name, gold, dia, level)
        row.update({"losebonus": lose, "winbonus": win})
        rows.append(row)
    return rows


def help_item_table():
    rows = []
    for kind, (prefab, name) in enumerate([("DiableWind", "Wind Stopper"), ("Zoom", "Zoom Lens")]):
        for pack, (count, gold, dia) in enumerate(HELP_PACKS):
            index = kind * len(HELP_PACKS) + pack
            label = name if count == 1 else "{0} x{1}".format(name, count)
            row = item(index, prefab, label, gold, dia, 1)
            row["count"] = count
            rows.append(row)
    return rows


def level_table():
    rows = []
    total = 0
    for level in range(1, MAX_LEVEL + 1):
        rows.append({"index": level, "exp": total})
        total += round10(30 + 8 * (level - 1))
    return rows


def price_key(cents):
    return "PRICE_{0}_{1:02d}".format(cents // 100, cents % 100)


def shop_table():
    rows = []
    cash_packs = [(100, 0, 99), (300, 10, 299), (500, 20, 499), (1000, 30, 999), (2000, 40, 1999), (5000, 50, 4999)]
    for value, bonus, cents in cash_packs:
        rows.append({
            "index": len(rows),
            "type": "_Dia",
            "value": value,
            "bonus": bonus,
            "price": cents,
            "localPrice": price_key(cents),
            "show": 1,
            "item_id": "marksman_cash_{0}".format(value),
        })
    # A gold pack grants a tenth of its total value, so value is ten times
    # the gold it gives before the bonus.
    gold_packs = [(10000, 0, 20), (30000, 10, 50), (100000, 20, 150), (500000, 30, 600)]
    for gold, bonus, cash in gold_packs:
        rows.append({
            "index": len(rows),
            "type": "_Gold",
            "value": gold * 10,
            "bonus": bonus,
            "price": cash,
            "localPrice": "",
            "show": 1,
            "item_id": "none",
        })
    return rows


def package_table():
    bundles = [(5, 5, 10000, 100, 199), (10, 10, 50000, 300, 499), (20, 20, 150000, 800, 999), (50, 50, 500000, 2000, 1999)]
    return [
        {
            "index": i,
            "winditemvalue": wind,
            "zoomitemvalue": zoom,
            "goldvalue": gold,
            "cashvalue": cash,
            "price": cents,
            "localPrice": price_key(cents),
            "show": 1,
            "item_id": "marksman_package_{0}".format(i),
            "purchasePossibleCount": 1,
        }
        for i, (wind, zoom, gold, cash, cents) in enumerate(bundles)
    ]


def menu_limited_table():
    gates = [("Multi_1", 3), ("Multi_2", 10), ("Multi_3", 20)]
    return [
        {
            "index": i,
            "type": mode,
            "level": level,
            "title": "MENU_LIMIT_TITLE_{0}".format(mode),
            "message": "MENU_LIMIT_DESC_{0}".format(mode),
        }
        for i, (mode, level) in enumerate(gates)
    ]


def build(language_data):
    return {
        "init": init_table(),
        "StageData": [stage_row(i) for i in range(STAGE_COUNT)],
        "SingleModeData": time_race_table(),
        "SingleMiniData": mini_game_table(),
        "RifleData": rifle_table(),
        "ScopeData": scope_table(),
        "BulletData": bullet_table(),
        "ArmData": gear_table(),
        "HelpItemData": help_item_table(),
        "LevelData": level_table(),
        "ShopData": shop_table(),
        "PackageData": package_table(),
        "MenuLimitedData": menu_limited_table(),
        "languageData": language_data,
    }


LANGUAGE_DATA_MARK = "\u0000languageData\u0000"


def top_level_values(text):
    """Yields (name, start, end) of every member of the document's top-level object."""
    decoder = json.JSONDecoder()
    ws = " \t\r\n"
    i = text.index("{") + 1
    while True:
        while text[i] in ws:
            i += 1
        if text[i] == "}":
            return
        name, i = decoder.raw_decode(text, i)
        while text[i] in ws + ":":
            i += 1
        start = i
        _, i = decoder.raw_decode(text, i)
        yield name, start, i
        while text[i] in ws:
            i += 1
        if text[i] == ",":
            i += 1


def main():
    language_text = "[]"
    if os.path.exists(OUT):
        with open(OUT, encoding="utf-8") as f:
            old = f.read()
        for name, start, end in top_level_values(old):
            if name == "languageData":
                language_text = old[start:end]
    text = json.dumps(build(LANGUAGE_DATA_MARK), ensure_ascii=False, indent=2) + "\n"
    text = text.replace(json.dumps(LANGUAGE_DATA_MARK), language_text)
    os.makedirs(os.path.dirname(OUT), exist_ok=True)
    with open(OUT, "w", encoding="utf-8", newline="\n") as f:
        f.write(text)
    return 0


if __name__ == "__main__":
    sys.exit(main())
