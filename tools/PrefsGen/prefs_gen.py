#!/usr/bin/env python3
"""Writes the player record's key tables and PreferencesMgr's typed accessors from the fields of Preferences.cs.

Run from the repository root: python3 tools/PrefsGen/prefs_gen.py
The field list of src/Client/Data/Preferences.cs is the manifest: add a field there, then run this and commit.
"""
import re
from pathlib import Path

ROOT = Path(__file__).resolve().parents[2]
DATA = ROOT / "src/Client/Data"
HEADER = "// Written by tools/PrefsGen from the fields of Preferences.cs: edit those, then run the tool.\n"

SCALARS = {"int", "long", "bool", "float", "double", "string?"}
BIG = {"_coin", "_acc_coin"}
# fields whose save the record's users call by another name, and those without a save
SAVE_NAMES = {"card_largeDic": "SaveCardLargeDic"}
NO_SAVE = {"achieve_turntable"}
# order of the game-data key table: fields 1-65, then 90-98, then 66-89
def key_order(names):
    return names[:65] + names[89:98] + names[65:89]

def fields():
    text = (DATA / "Preferences.cs").read_text()
    out = []
    for m in re.finditer(r"^\s*public ([\w<>,\s\?]+?) (\w+)(?: = [^;]+)?;", text, re.M):
        out.append((m.group(1).strip(), m.group(2)))
    assert len(out) == 98, len(out)
    return out

def cap(name):
    return name[0].upper() + name[1:]

def main():
    fs = fields()
    names = [n for _, n in fs]
    order = key_order(names)

    keys = [HEADER, "namespace FruitMerge.Client.Data;\n\n",
            "/// <summary>The change event of every player-record field: \"Preferences_\" and the key.</summary>\n",
            "public static class PreferencesKeys\n{\n"]
    for n in order:
        keys.append(f"    public const string {n} = \"Preferences_{n}\";\n")
    keys.append("\n    /// <summary>Every event name, in the order of <see cref=\"GameDataKeys.All\"/>.</summary>\n")
    keys.append("    public static readonly IReadOnlyList<string> All =\n    [\n")
    for n in order:
        keys.append(f"        {n},\n")
    keys.append("    ];\n}\n")
    (DATA / "PreferencesKeys.cs").write_text("".join(keys))

    gk = [HEADER, "namespace FruitMerge.Client.Data;\n\n",
          "/// <summary>The player record's keys, as the server and the local cache spell them.</summary>\n",
          "public static class GameDataKeys\n{\n"]
    for n in order:
        gk.append(f"    public const string {n} = \"{n}\";\n")
    gk.append("\n    /// <summary>Every key: the record's first 65 fields, the last nine, then the rest from data_ver on.</summary>\n")
    gk.append("    public static readonly IReadOnlyList<string> All =\n    [\n")
    for n in order:
        gk.append(f"        {n},\n")
    gk.append("    ];\n}\n")
    (DATA / "GameDataKeys.cs").write_text("".join(gk))

    cached, getset, refresh = [], [], []
    for t, n in fs:
        if t not in SCALARS:
            continue
        c = "_" + n[0].lower() + n[1:] if not n.startswith("_") else "_big" + n
        if n in BIG:
            cached.append(f"    private BigInteger {c} = BigInteger.Zero;\n")
            refresh.append(f"        {c} = ParseBig(_record.{n}, \"{n}\");\n")
            getset.append(
                f"    public BigInteger Get{n}() => {c};\n\n"
                f"    public void Set{n}(BigInteger value)\n    {{\n"
                f"        if ({c} == value)\n        {{\n            return;\n        }}\n\n"
                f"        var change = PrefsChangeDispatcher<BigInteger>.Instance.ValueChange;\n"
                f"        change.oldValue = {c};\n        change.newValue = value;\n"
                f"        {c} = value;\n        _record.{n} = value.ToString();\n"
                f"        QueuePreferenceChange(GameDataKeys.{n}, _record.{n});\n"
                f"        Raise(PreferencesKeys.{n}, change);\n    }}\n\n")
            continue
        cached.append(f"    private {t} {c}{' = 1' if False else ''};\n")
        refresh.append(f"        {c} = _record.{n};\n")
        same = f"string.Equals({c}, value, StringComparison.Ordinal)" if t == "string?" else f"{c} == value"
        queue = (f"        PutPendingValue(GameDataKeys.{n}, _record.{n});\n" if n == "data_ver"
                 else f"        QueuePreferenceChange(GameDataKeys.{n}, _record.{n});\n")
        getset.append(
            f"    public {t} Get{cap(n)}() => {c};\n\n"
            f"    public void Set{cap(n)}({t} value)\n    {{\n"
            f"        if ({same})\n        {{\n            return;\n        }}\n\n"
            f"        var change = PrefsChangeDispatcher<{t}>.Instance.ValueChange;\n"
            f"        change.oldValue = {c};\n        change.newValue = value;\n"
            f"        {c} = value;\n        _record.{n} = value;\n"
            f"{queue}"
            f"        Raise(PreferencesKeys.{n}, change);\n    }}\n\n")

    coll = []
    for t, n in fs:
        if t in SCALARS:
            continue
        bare = t.rstrip("?")
        coll.append(f"    public {bare} Get{cap(n)}() => _record.{n} ??= new();\n\n")
        if n not in NO_SAVE:
            save = SAVE_NAMES.get(n, "Save" + cap(n))
            coll.append(f"    public void {save}() => SaveCollection(GameDataKeys.{n}, Get{cap(n)}());\n\n")

    mgr = [HEADER,
           "using FruitMerge.Client.Cashout.IAP;\nusing FruitMerge.Client.Cashout.Large;\nusing FruitMerge.Client.Framework.Dispatch;\nusing FruitMerge.Client.Util.Numbers;\n\n",
           "namespace FruitMerge.Client.Data;\n\n",
           "public sealed partial class PreferencesMgr\n{\n",
           *cached, "\n", *getset, *coll,
           "    /// <summary>Copies every scalar field of the record into its cached copy.</summary>\n",
           "    public void RefreshCachedFields()\n    {\n", *refresh, "    }\n}\n"]
    (DATA / "PreferencesMgr.Fields.cs").write_text("".join(mgr))

if __name__ == "__main__":
    main()
